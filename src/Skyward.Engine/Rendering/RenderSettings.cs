namespace Skyward.Engine.Rendering;

/// <summary>The look of the current world's picture (see <see cref="RenderLook"/>); scenes may change it.</summary>
public static class RenderSettings
{
    private static RenderLook Look => World.Current.renderLook;

    /// <summary>Light from the sky on surfaces facing up.</summary>
    public static Color ambientLight
    {
        get => Look.ambientLight;
        set => Look.ambientLight = value;
    }

    /// <summary>Light bounced from the ground on surfaces facing down.</summary>
    public static Color ambientGroundColor
    {
        get => Look.ambientGroundColor;
        set => Look.ambientGroundColor = value;
    }

    public static bool fog
    {
        get => Look.fog;
        set => Look.fog = value;
    }

    public static FogMode fogMode
    {
        get => Look.fogMode;
        set => Look.fogMode = value;
    }

    public static Color fogColor
    {
        get => Look.fogColor;
        set => Look.fogColor = value;
    }

    public static float fogDensity
    {
        get => Look.fogDensity;
        set => Look.fogDensity = value;
    }

    public static float fogStartDistance
    {
        get => Look.fogStartDistance;
        set => Look.fogStartDistance = value;
    }

    public static float fogEndDistance
    {
        get => Look.fogEndDistance;
        set => Look.fogEndDistance = value;
    }

    /// <summary>Sky straight up.</summary>
    public static Color skyTopColor
    {
        get => Look.skyTopColor;
        set => Look.skyTopColor = value;
    }

    /// <summary>Sky at the horizon, where it meets the fog.</summary>
    public static Color skyHorizonColor
    {
        get => Look.skyHorizonColor;
        set => Look.skyHorizonColor = value;
    }

    /// <summary>The direction sunlight travels when no light is enabled; the sky's glow sits opposite it.</summary>
    public static Vector3 sunDirection
    {
        get => Look.sunDirection;
        set => Look.sunDirection = value;
    }

    public static Color sunColor
    {
        get => Look.sunColor;
        set => Look.sunColor = value;
    }

    public static float sunIntensity
    {
        get => Look.sunIntensity;
        set => Look.sunIntensity = value;
    }

    public static void Reset() => Look.Reset();
}
