namespace Skyward.Game.Controls;

/// <summary>
/// One line of the controls table: the action's name as the controls screen shows it, what it drives, the
/// keys (mouse buttons included) and pad buttons that drive it, and when the pad buttons count. A key has one
/// meaning everywhere; a pad has few buttons, so its face buttons play in a level and work the dialogues
/// outside it.
/// </summary>
public sealed record InputBinding(string action, InputTarget target, KeyCode[] keys, PadButton[] padButtons,
    ControlContext padContext = ControlContext.Always)
{
    /// <summary>Whether the pad buttons count now, in play or on the dialogues and menus.</summary>
    public bool PadCounts(bool inPlay) => padContext == ControlContext.Always || (padContext == ControlContext.Play) == inPlay;
}
