namespace PuzzleBox.Game.services;

/// <summary>A rewarded unit whose loaded ad can be shown now.</summary>
public interface IVideoAds
{
    bool _CanLookVideo { get; }
}
