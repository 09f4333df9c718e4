namespace Skyward.Game.UI;

/// <summary>
/// Marks the button a dialogue's keyboard and pad focus starts on when it is not the first one: the safe answer
/// of a dialogue whose first button quits, spends coins or leaves, so a stray Enter or A costs nothing.
/// </summary>
public sealed class FocusFirst : Behaviour
{
}
