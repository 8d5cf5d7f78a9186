namespace PuzzleBox.Toolkit.Particles;

/// <summary><paramref name="Count"/> particles at once, <paramref name="Time"/> seconds into the emitter's cycle, repeated <paramref name="Cycles"/> times every <paramref name="Interval"/> seconds.</summary>
public readonly record struct Burst(float Time, int Count, int Cycles = 1, float Interval = 0f);
