namespace Skyward.Engine.Ads;

/// <summary>An ad view laid out by <typeparamref name="TLayout"/>. A show asked for before its ad has loaded waits as pending.</summary>
internal sealed class AdView<TLayout>(AdSlot source) : AdView(source) where TLayout : struct
{
    public TLayout? shown;
    public (TLayout layout, string placement)? pending;

    public override bool IsShown => shown is not null;

    public override void Hide()
    {
        shown = null;
        pending = null;
    }

    public override bool TryShowPending(out string placement)
    {
        placement = "";
        if (pending is not { } p) return false;
        shown = p.layout;
        placement = p.placement;
        pending = null;
        return true;
    }

    public override bool DropPending()
    {
        if (pending is null) return false;
        pending = null;
        return true;
    }
}
