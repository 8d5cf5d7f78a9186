namespace PuzzleBox.Game.services;

/// <summary>
/// A rewarded video unit. Opening frees the unit for the next load; the reward sets <see cref="ADS_STATUS.SHOW"/>;
/// closing changes nothing, so a video closed early completes no request.
/// </summary>
public sealed class VideoAds(IAdsSdk sdk, IReadOnlyList<string> ids) : RewardedAds(sdk, ids);
