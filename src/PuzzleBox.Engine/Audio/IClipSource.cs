namespace PuzzleBox.Engine.Audio;

/// <summary>Makes a clip for a resource path when no sound file with that path is present (the synthesised bank).</summary>
public interface IClipSource
{
    AudioClip? Create(string path);
}
