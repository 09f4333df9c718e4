namespace Skyward.Game.Hosting;

/// <summary>
/// The whole launch but the window: reads the command line, answers --help and bad input, and runs headless
/// runs itself. Only a run that needs the window (or the image loader) goes to the desktop, so a headless run
/// never touches it.
/// </summary>
public static class Launcher
{
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors, IWindowHost window, string logFolder)
    {
        var (options, error) = CommandLine.Parse(args);
        if (options is null)
        {
            errors.WriteLine($"Skyward: {error}");
            errors.WriteLine(CommandLine.Usage);
            return ExitCode.Usage;
        }
        if (options.Help)
        {
            output.WriteLine(CommandLine.Usage);
            return ExitCode.Success;
        }
        if (options.Version)
        {
            output.WriteLine(Application.productTitle);
            return ExitCode.Success;
        }
        if (options.CheckScreenshotFile is { } picture) return window.CheckScreenshot(picture);
        if (options.SaveDir is { } saves && FilePrefsStore.WhyNotWritable(saves) is { } why)
        {
            errors.WriteLine($"Skyward: --save-dir {saves} cannot be written: {why}");
            return ExitCode.Usage;
        }
        using var log = RunLog.Open(logFolder, output, errors, options.Verbose);
        return options.Headless ? new FrameClockRun(options, output, errors, log).Run() : window.Run(options, log);
    }
}
