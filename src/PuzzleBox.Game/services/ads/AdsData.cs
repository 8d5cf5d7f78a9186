using PuzzleBox.Game.core;

namespace PuzzleBox.Game.services;

/// <summary>
/// The ad unit ids, tried in list order, and the publisher id: configuration values ("adsVideoIds1",
/// "adsVideoIds2", "adsIntersVideoIds", "adsPublisherId"), read when the units are made.
/// </summary>
public static class AdsData
{
    public static IReadOnlyList<string> _VideoIDs1 => AppConfig.GetList("adsVideoIds1");

    public static IReadOnlyList<string> _VideoIDs2 => AppConfig.GetList("adsVideoIds2");

    public static IReadOnlyList<string> _IntersVideoIDs => AppConfig.GetList("adsIntersVideoIds");

    public static string _PublisherID => AppConfig.GetString("adsPublisherId", string.Empty);
}
