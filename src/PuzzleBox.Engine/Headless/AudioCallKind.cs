/*
 * Labels each recorded AudioCall, letting tests filter the log by action.
 */
namespace PuzzleBox.Engine.Headless;

public enum AudioCallKind
{
    OneShot,
    StopOneShots,
    Loop,
    StopLoop,
    Music,
    StopMusic,
    LoopVolume,
    LoopPitch,
    MusicVolume,
    PauseMusic,
    ResumeMusic,
}
