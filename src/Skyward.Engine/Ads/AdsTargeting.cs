namespace Skyward.Engine.Ads;

/// <summary>What the game told the SDK about the user and the audience, as it goes with every ad request.</summary>
public sealed record AdsTargeting(
    string? UserId,
    IReadOnlyDictionary<string, int> CustomFilters,
    IReadOnlyDictionary<string, string> ExtraData,
    bool LocationTracking,
    bool MuteVideosIfCallsMuted,
    bool ChildDirectedTreatment);
