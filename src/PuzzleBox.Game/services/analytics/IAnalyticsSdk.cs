namespace PuzzleBox.Game.services;

/// <summary>The analytics SDK: started once with an app key and a channel, then events with labels and level outcomes.</summary>
public interface IAnalyticsSdk
{
    bool IsStarted { get; }

    void Start(string appKey, string channel);

    void Event(string eventId, string label);

    void StartLevel(string level);

    void FinishLevel(string level);

    void FailLevel(string level);
}
