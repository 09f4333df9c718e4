namespace Skyward.Engine.Ads;

/// <summary>A place on screen an ad of one cache is shown in (the banner, the banner view, the medium rectangle).</summary>
internal abstract class AdView(AdSlot source)
{
    public AdSlot Source { get; } = source;

    public abstract bool IsShown { get; }

    public abstract void Hide();

    /// <summary>Puts a waiting show request on screen; false when none was waiting.</summary>
    public abstract bool TryShowPending(out string placement);

    /// <summary>Forgets a waiting show request; false when none was waiting.</summary>
    public abstract bool DropPending();
}
