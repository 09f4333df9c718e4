namespace Skyward.Engine.Ads;

/// <summary>
/// Moves the world's SDK's manual timer with the frames, by each frame's real time, so a headless run
/// sees ads load and count down exactly as its frames go by. An SDK on the real clock is left alone.
/// </summary>
public sealed class AdsFrameClock : EngineSystem
{
    public override int Order => -100;

    public override void OnInput()
    {
        var timer = AdsSdk.Current.Timer;
        if (timer.IsManual) timer.Advance(TimeSpan.FromSeconds(world.unscaledDeltaTime));
    }
}
