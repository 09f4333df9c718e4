namespace Skyward.Game.Content.Props;

/// <summary>The colours of every screen and dialogue: dark-blue glass panels, orange accents, white text.</summary>
public static class UiPalette
{
    public static readonly Color Panel = new(0.05f, 0.1f, 0.24f, 0.88f);
    public static readonly Color PanelInset = new(0.02f, 0.05f, 0.14f, 0.72f);
    /// <summary>A faint glass over a 3D picture, so it frames the picture without darkening it.</summary>
    public static readonly Color StageGlass = new(0.02f, 0.05f, 0.14f, 0.22f);
    public static readonly Color Accent = new(1f, 0.56f, 0.12f);
    public static readonly Color Quiet = new(0.2f, 0.3f, 0.52f);
    public static readonly Color Text = Color.white;
    public static readonly Color TextDim = new(0.74f, 0.8f, 0.92f);
    public static readonly Color Gold = new(1f, 0.8f, 0.22f);
    public static readonly Color Good = new(0.36f, 0.86f, 0.42f);
    public static readonly Color Locked = new(0.02f, 0.03f, 0.08f, 0.78f);

    /// <summary>A dialogue's box is solid, so the buttons of the screen beneath do not show through its text.</summary>
    public static readonly Color DialogueBox = new(0.05f, 0.1f, 0.24f);

    /// <summary>What a dialogue lays over the screen beneath it; it also takes the pointer off that screen.</summary>
    public static readonly Color Scrim = new(0f, 0f, 0.02f, 0.62f);

    /// <summary>The dusk sky behind the menus, from its top down to the glowing horizon.</summary>
    public static readonly Color SkyTop = Palette.SkyTop;
    public static readonly Color SkyHorizon = Palette.SkyHorizon;
}
