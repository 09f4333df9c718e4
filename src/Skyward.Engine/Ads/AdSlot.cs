namespace Skyward.Engine.Ads;

/// <summary>The SDK's cache of one ad type and what governs its loading.</summary>
internal sealed class AdSlot(AdType type)
{
    public AdType Type { get; } = type;
    public bool initialized;
    public bool autoCache;
    public bool triggerOnPrecache;
    public bool loading;

    /// <summary>Asked for before the type was initialised; the load starts with the initialisation.</summary>
    public bool loadRequested;

    public LoadedAd? ad;
    public int generation;

    /// <summary>After a failed load, the next one waits until then.</summary>
    public TimeSpan notBefore;

    public readonly HashSet<string> disabledNetworks = new(StringComparer.Ordinal);
    public readonly List<AdView> views = new(2);
}
