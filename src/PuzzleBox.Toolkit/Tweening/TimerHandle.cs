namespace PuzzleBox.Toolkit.Tweening;

/// <summary>A delayed call that may still be pending; stays safe to use after the call ran or was cancelled.</summary>
public readonly struct TimerHandle : IEquatable<TimerHandle>
{
    private readonly Timers.Entry? _entry;
    private readonly int _version;

    internal TimerHandle(Timers.Entry entry)
    {
        _entry = entry;
        _version = entry.Version;
    }

    /// <summary>True until the call has run or was cancelled.</summary>
    public bool IsPending => _entry is not null && _entry.Version == _version && _entry.Pending;

    /// <summary>Cancels the call if it has not run yet.</summary>
    public void Cancel()
    {
        if (IsPending)
            _entry!.Pending = false;
    }

    public bool Equals(TimerHandle other) => ReferenceEquals(_entry, other._entry) && _version == other._version;

    public override bool Equals(object? obj) => obj is TimerHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_entry, _version);

    public static bool operator ==(TimerHandle left, TimerHandle right) => left.Equals(right);

    public static bool operator !=(TimerHandle left, TimerHandle right) => !left.Equals(right);
}
