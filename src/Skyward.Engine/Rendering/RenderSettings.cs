namespace Skyward.Engine.Rendering;

/// <summary>
/// The look of the whole picture: ambient light, distance fog, the sky gradient and the fallback sun used when
/// no <see cref="Light"/> is enabled. It starts as the city at dusk; scenes may change it, <see cref="Reset"/>
/// brings the dusk back.
/// </summary>
public static class RenderSettings
{
    static RenderSettings() => Reset();

    /// <summary>Light from the sky on surfaces facing up.</summary>
    public static Color ambientLight { get; set; }

    /// <summary>Light bounced from the ground on surfaces facing down.</summary>
    public static Color ambientGroundColor { get; set; }

    public static bool fog { get; set; }
    public static FogMode fogMode { get; set; }
    public static Color fogColor { get; set; }
    public static float fogDensity { get; set; }
    public static float fogStartDistance { get; set; }
    public static float fogEndDistance { get; set; }

    /// <summary>Sky straight up.</summary>
    public static Color skyTopColor { get; set; }

    /// <summary>Sky at the horizon, where it meets the fog.</summary>
    public static Color skyHorizonColor { get; set; }

    /// <summary>The direction sunlight travels when no light is enabled; the sky's glow sits opposite it.</summary>
    public static Vector3 sunDirection { get; set; }

    public static Color sunColor { get; set; }
    public static float sunIntensity { get; set; }

    public static void Reset()
    {
        ambientLight = Palette.AmbientSky;
        ambientGroundColor = Palette.AmbientGround;
        fog = true;
        fogMode = FogMode.ExponentialSquared;
        fogColor = Palette.Fog;
        fogDensity = 0.0045f;
        fogStartDistance = 60f;
        fogEndDistance = 450f;
        skyTopColor = Palette.SkyTop;
        skyHorizonColor = Palette.SkyHorizon;
        sunDirection = Palette.SunDirection;
        sunColor = Palette.SunLight;
        sunIntensity = 1f;
    }
}
