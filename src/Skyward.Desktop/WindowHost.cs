/*
 * Opens the game in a window and returns the process's exit code. Run picks one of three paths: a
 * test scene, a scripted scenario or normal play. Play and test scenes prepare a world and leave
 * the window and loop to DesktopHost, while a scenario opens its own window and lets FrameClockRun
 * call back for each game it starts. Painters hold GPU textures, so they must be made after the
 * window opens and freed before it closes.
 */
using System.Net.NetworkInformation;
using Skyward.Desktop.Bench;
using Skyward.Desktop.Demo;
using Skyward.Desktop.Rendering;
using Skyward.Desktop.Sound;
using Skyward.Desktop.Ui;

namespace Skyward.Desktop;

/// <summary>
/// The game in a window: on the real clock for play, on the frame clock under a scenario (so it ends as the
/// same script does headless), or one of the test scenes of the renderer.
/// </summary>
public sealed class WindowHost : IWindowHost
{
    /// <summary>
    /// The display check comes first, so no path tries to open a window without one. A benchmark or
    /// demo wins over the frame clock when both are asked for.
    /// </summary>
    public int Run(LaunchOptions options, RunLog log)
    {
        if (!DisplayCheck.CanOpenWindow())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return ExitCode.Usage;
        }
        if (options.IsBenchmark || options.Demo) return RunTestScene(options, log);
        return options.OnFrameClock ? RunScenario(options, log) : RunGame(options, log);
    }

    public int CheckScreenshot(string file) => ScreenshotCheck.Run(file);

    private static int RunGame(LaunchOptions options, RunLog log)
    {
        var world = World.Create(new WorldOptions { Seed = options.Seed });
        // Hooked up before anything loads, so messages from the set-up reach the run's log too.
        world.log.Written += log.Write;
        using var sound = RaylibAudioBackend.Open(options.Mute);
        world.GetSystem<AudioSystem>().Backend = sound;
        var settings = GameStart.LoadSettings(options.SettingsFile);
        var saveFolder = options.SaveDir ?? PlayerFolders.Saves();
        using var ads = GameStart.Prepare(settings, new FilePrefsStore(saveFolder), options.Seed, onFrameTime: false,
            machineIsOnline: NetworkInterface.GetIsNetworkAvailable);
        Application.UrlOpener = PageOpener.Open;
        world.GetSystem<PlayerSettingsSystem>().KeepIn(PlayerFolders.Config());
        SceneMemory.Watch(world);
        // Loaded last, so the splash scene starts with sound, ads, page opener and settings in
        // place.
        world.LoadFirstScene(Skyward.Game.Content.GameScenes.Splash);

        // The painters go in as a function, since TextPainter copies a font texture as it is built
        // and that needs an open window.
        var host = new DesktopHost(world, ads, options, new DesktopInputFeed(),
            () => new PainterStack(new WorldRenderer(world), new CanvasPainter(), new AdOverlay(ads)), saveFolder);
        return host.Run();
    }

    private static int RunScenario(LaunchOptions options, RunLog log)
    {
        using var sound = RaylibAudioBackend.Open(options.Mute);
        // A scripted run keeps no player settings: its window is the flags' or the default one.
        using var window = GameWindow.Open(new RunWindow(options, PlayerSettings.Defaults).For(PlayerSettings.Defaults), options.SaveDir ?? PlayerFolders.Saves(), unlimitedRate: options.BenchLevel is not null);
        // Shared by attach, which replaces it for each new game, and the finally block, which
        // frees the last one. It stays null if the run fails before attaching.
        IScenePainter? painter = null;
        try
        {
            var run = new FrameClockRun(options, Console.Out, Console.Error, log)
            {
                audio = sound,
                attach = game =>
                {
                    // The monkey starts the game again after it quits: the last run's painter goes with it.
                    painter?.Dispose();
                    SceneMemory.Watch(game.World);
                    painter = new PainterStack(new WorldRenderer(game.World), new CanvasPainter(), new AdOverlay(game.Ads));
                    var screen = new WindowScreen(window, painter, game.World);
                    screen.FitCanvas();
                    game.AfterFrame = screen.Present;
                    return screen;
                },
            };
            return run.Run();
        }
        finally
        {
            // Runs before the using declarations close the window, so textures are unloaded while
            // the graphics context still exists.
            painter?.Dispose();
        }
    }

    private static int RunTestScene(LaunchOptions options, RunLog log)
    {
        var world = World.Create(new WorldOptions());
        world.log.Written += log.Write;
        Func<IScenePainter> painter = () => new WorldRenderer(world);
        if (options.IsBenchmark)
        {
            var list = BenchScene.Layout(options.BenchPrimitives);
            // The direct painter takes the list itself, so no scene is built from it. It replaces
            // the world renderer chosen above.
            if (options.BenchDirect) painter = () => new DirectBenchPainter(list);
            else BenchScene.Build(list);
        }
        else
        {
            DemoCity.Build();
        }
        return new DesktopHost(world, null, options, new DesktopInputFeed(), painter, PlayerFolders.Saves()).Run();
    }
}
