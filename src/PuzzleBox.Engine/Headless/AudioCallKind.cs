namespace PuzzleBox.Engine.Headless;

public enum AudioCallKind
{
    OneShot,
    Loop,
    StopLoop,
    Music,
    StopMusic,
    LoopVolume,
    MusicVolume,
}
