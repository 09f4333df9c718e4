namespace Skyward.Engine.Rendering;

/// <summary>
/// One world's look of the whole picture: ambient light, distance fog, the sky gradient and the fallback sun
/// used when no <see cref="Light"/> is enabled. It starts as the city at dusk; <see cref="Reset"/> brings the
/// dusk back.
/// </summary>
public sealed class RenderLook
{
    public RenderLook() => Reset();

    /// <summary>Light from the sky on surfaces facing up.</summary>
    public Color ambientLight { get; set; }

    /// <summary>Light bounced from the ground on surfaces facing down.</summary>
    public Color ambientGroundColor { get; set; }

    public bool fog { get; set; }
    public FogMode fogMode { get; set; }
    public Color fogColor { get; set; }
    public float fogDensity { get; set; }
    public float fogStartDistance { get; set; }
    public float fogEndDistance { get; set; }

    /// <summary>Sky straight up.</summary>
    public Color skyTopColor { get; set; }

    /// <summary>Sky at the horizon, where it meets the fog.</summary>
    public Color skyHorizonColor { get; set; }

    /// <summary>The direction sunlight travels when no light is enabled; the sky's glow sits opposite it.</summary>
    public Vector3 sunDirection { get; set; }

    public Color sunColor { get; set; }
    public float sunIntensity { get; set; }

    public void Reset()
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
