namespace Skyward.Game.Content.Hud;

/// <summary>The HUD's own colours beside the menus' palette: the robot's eye-blue for controls, and one colour per bar and marker.</summary>
public static class HudStyle
{
    /// <summary>Takes the pointer without showing: the stick's and the look pad's areas.</summary>
    public static readonly Color Invisible = new(1f, 1f, 1f, 0f);

    public static readonly Color Control = Palette.RobotEye;
    public static readonly Color KeyText = Palette.Warning;

    /// <summary>
    /// Under the key names, the clock, the counters and the low-energy warning: dark enough that their text reads
    /// over sky, roofs, lit windows and the street.
    /// </summary>
    public static readonly Color Plate = new(0.03f, 0.04f, 0.1f, 0.8f);
    public static readonly Color Health = UiPalette.Good;
    public static readonly Color Stamina = Palette.JetFlame;
    public static readonly Color Timer = Palette.Warning;
    public static readonly Color Shield = new(0.55f, 0.75f, 1f);
    public static readonly Color Danger = new(0.95f, 0.15f, 0.12f);
    // A spot is one colour on the ground, on the screen and on the map, and both kinds are blue: the guide that shows
    // while a person is carried sends the player to "the blue spot", the next drop spot or the next person to lift.
    public static readonly Color PickUpSpot = new(0.35f, 0.85f, 1f);
    public static readonly Color DropSpot = new(0.35f, 0.6f, 1f);
    /// <summary>The minimap's frame: a dim steel, so the bright spot and enemy markers inside it stand out.</summary>
    public static readonly Color MapRim = new(0.22f, 0.28f, 0.4f);

    public static readonly Color Loading = new(0.02f, 0.03f, 0.08f);
}
