namespace PuzzleBox.Game.services;

/// <summary>One ad of the demo network, loaded for a unit; the network shows it.</summary>
public sealed class DemoAd(DemoAdNetwork network, string unitId) : IRewardedAd
{
    public event Action? Opened;

    public event Action<string>? FailedToShow;

    public event Action? Closed;

    public string UnitId { get; } = unitId;

    /// <summary>An ad is shown once; a second show fails.</summary>
    public bool Used { get; private set; }

    public void Show(Action onReward)
    {
        if (Used)
        {
            FailedToShow?.Invoke("this ad was shown already");
            return;
        }

        Used = true;
        network.Present(this, onReward);
    }

    internal void RaiseOpened() => Opened?.Invoke();

    internal void RaiseFailed(string reason) => FailedToShow?.Invoke(reason);

    internal void RaiseClosed() => Closed?.Invoke();
}
