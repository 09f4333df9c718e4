/*
 * Turns the command line into a running game: options are parsed, the display is checked, the
 * world is filled, and DesktopHost runs it and supplies the exit code. Bad arguments or no display
 * exit with 2, help with 0.
 */
using Skyward.Desktop.Bench;
using Skyward.Desktop.Demo;
using Skyward.Desktop.Rendering;
using Skyward.Engine;

namespace Skyward.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var (options, error) = CommandLine.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine($"Skyward: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (!DisplayCheck.CanOpenWindow())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 2;
        }

        var world = World.Create(new WorldOptions());
        world.log.Written += static (level, line) => (level >= LogLevel.Warning ? Console.Error : Console.Out).WriteLine(line);
        // A factory, not an instance, because a painter may only be created once the window and GL
        // exist.
        Func<IScenePainter> painter = () => new WorldRenderer(world);
        if (options.IsBenchmark)
        {
            var list = BenchScene.Layout(options.BenchPrimitives);
            // The direct painter gets the layout itself, so no scene is built from it; otherwise
            // WorldRenderer stays.
            if (options.BenchDirect) painter = () => new DirectBenchPainter(list);
            else BenchScene.Build(list);
        }
        else if (options.Demo)
        {
            DemoCity.Build();
        }
        var host = new DesktopHost(world, options, new KeyboardMouseFeed(), painter, SaveLocation.Default());
        return host.Run();
    }
}
