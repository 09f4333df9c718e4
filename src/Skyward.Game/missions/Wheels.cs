namespace Skyward.Game.Missions;

/// <summary>A car's wheel animations, stopped and turned together.</summary>
internal static class Wheels
{
    public static void Stop(Animation[] wheelAnims)
    {
        foreach (var wheel in wheelAnims) wheel.Stop();
    }

    /// <summary>Each wheel plays its default clip again.</summary>
    public static void Turn(Animation[] wheelAnims)
    {
        foreach (var wheel in wheelAnims) wheel.Play();
    }
}
