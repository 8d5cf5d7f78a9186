namespace VantiroStudio;

/// <summary>A timed event's callback; what t1 and t2 carry depends on the event's kind.</summary>
public delegate void CallBackIntFloat(int t1, float t2);
