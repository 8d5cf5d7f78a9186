using PuzzleBox.Engine.Scene;
using PuzzleBox.Game.services;

namespace PuzzleBox.Game.Tests.services.ads;

/// <summary>An ads SDK the test answers: its start and every load wait until the test completes them.</summary>
internal sealed class ScriptedAdsSdk : Component, IAdsSdk
{
    private readonly List<Action> _starts = [];

    public bool IsNetworkReachable { get; set; } = true;

    public int StartCalls { get; private set; }

    public List<Load> Loads { get; } = [];

    public void Initialize(Action onComplete)
    {
        StartCalls++;
        _starts.Add(onComplete);
    }

    public void LoadRewarded(string unitId, string keyword, Action<IRewardedAd?, string?> onLoaded) =>
        Loads.Add(new Load(unitId, keyword, onLoaded));

    /// <summary>Completes every start asked for so far (the consent request follows).</summary>
    public void CompleteStart()
    {
        foreach (var start in _starts.ToArray())
            start();
        _starts.Clear();
    }

    /// <summary>Answers the oldest open load of <paramref name="unitId"/>: an ad, or a failure when <paramref name="fail"/>.</summary>
    public ScriptedAd? Answer(string unitId, bool fail = false)
    {
        var load = Loads.First(l => l.UnitId == unitId && !l.Answered);
        load.Answered = true;
        var ad = fail ? null : new ScriptedAd(unitId);
        load.OnLoaded(ad, fail ? "no fill" : null);
        return ad;
    }

    internal sealed class Load(string unitId, string keyword, Action<IRewardedAd?, string?> onLoaded)
    {
        public string UnitId { get; } = unitId;

        public string Keyword { get; } = keyword;

        public Action<IRewardedAd?, string?> OnLoaded { get; } = onLoaded;

        public bool Answered { get; set; }
    }
}

/// <summary>An ad the test plays through: open, reward, close.</summary>
internal sealed class ScriptedAd(string unitId) : IRewardedAd
{
    private Action? _reward;

    public event Action? Opened;

    public event Action<string>? FailedToShow;

    public event Action? Closed;

    public string UnitId { get; } = unitId;

    public int Shows { get; private set; }

    public void Show(Action onReward)
    {
        Shows++;
        _reward = onReward;
        Opened?.Invoke();
    }

    public void Reward() => _reward?.Invoke();

    public void Close() => Closed?.Invoke();

    public void FailToShow() => FailedToShow?.Invoke("test");
}
