namespace Skyward.Game.Hosting;

/// <summary>
/// The one frame loop of every run, headless, scripted or in a window: the host's clock and devices, the input
/// router that maps the devices to the game's keys, axes and pointer, the rules for that input (the ads take it
/// first, then keys work the on-screen buttons bound to them), one world frame, and the host's drawing.
/// </summary>
public sealed class FrameLoop(World world, AdsSdk? ads, IFrameHost host)
{
    private static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>();

    private readonly AdInputRule? _adRule = ads is null ? null : new AdInputRule(ads);
    private readonly ButtonKeys _buttonKeys = new();

    public void Frame()
    {
        var delta = host.NextFrameTime();
        var input = world.input;
        var events = world.GetSystem<EventSystem>();
        host.FeedInput(input);
        world.GetSystem<InputRouter>().Route(delta);
        _adRule?.Apply(input, events);
        PressBoundButtons(input);
        world.Tick(delta);
        BlockUnderAds();
        host.Present(world);
    }

    /// <summary>Brings the block under a full-screen ad up to date now (an ad opened or closed between frames).</summary>
    public void BlockUnderAds() => _adRule?.BlockUnderFullScreen(world.input, world.GetSystem<EventSystem>());

    // A key that went down presses its button, one that is up lifts it: a tap presses and lifts in one go,
    // which clicks.
    private void PressBoundButtons(InputState input)
    {
        foreach (var key in AllKeys)
        {
            if (input.KeyPressedSinceLastFrame(key)) _buttonKeys.KeyDown(key);
            if (!input.KeyHeldNow(key)) _buttonKeys.KeyUp(key);
        }
    }
}
