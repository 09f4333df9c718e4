namespace Skyward.Game.Controls;

/// <summary>The keys and pad buttons the player gave an action, as the settings file keeps them.</summary>
public sealed record BoundKeys(KeyCode[] keys, PadButton[] padButtons);
