/*
 * Carries the ad configuration from the host to AdManager, which copies the values into its own
 * fields when it is constructed.
 */
namespace Korvane.Services;

/// <summary>The ad unit identifiers and switches an <see cref="AdManager"/> starts with.</summary>
public sealed record AdUnitSettings
{
    public bool UseDebugAdUnitIds { get; init; }

    public string DebugBannerAdUnitId { get; init; } = "";

    public string DebugInterAdUnitId { get; init; } = "";

    public string DebugRewardAdUnitId { get; init; } = "";

    /// <summary>
    /// Left empty, an id switches its ad off: the matching load logs that and returns.
    /// </summary>
    public string BannerAdUnitId { get; init; } = "";

    public string InterAdUnitId { get; init; } = "";

    public string RewardAdUnitId { get; init; } = "";

    public float AdInterval { get; init; } = 45f;

    public bool ShowMediationDebugger { get; init; }

    public IReadOnlyList<string> TestDeviceIds { get; init; } = [];
}
