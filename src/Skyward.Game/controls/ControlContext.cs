namespace Skyward.Game.Controls;

/// <summary>When a binding counts: always, only while a level is played, or only on the dialogues and menus.</summary>
public enum ControlContext
{
    Always,
    Play,
    Screens,
}
