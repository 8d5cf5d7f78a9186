namespace VantiroStudio;

/// <summary>A link of a chain of timed events of one kind.</summary>
public class TimeEventBase
{
    public TimeState Type;
    public CallBackIntFloat? Back;
    public TimeEventBase? Next;
}
