using PuzzleBox.Engine.Audio;

namespace PuzzleBox.Game.Tests.meta.sound;

/// <summary>A clip of a few silent samples for every path, so the sound table's paths all resolve.</summary>
internal sealed class SilentClips : IClipSource
{
    public AudioClip? Create(string path) => new(path, new float[8], 22050, 1);
}
