/*
 * Checks where RunLog sends its lines and how it keeps earlier runs, using a temporary folder for
 * the files and two writers in place of the console. Each test opens a log, writes and disposes of
 * it, and only then reads the file back, so that everything has been written out and the file is
 * closed.
 */
namespace Skyward.Game.Tests.Hosting;

public sealed class RunLogTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly StringWriter _output = new();
    private readonly StringWriter _errors = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// One call stands for one whole run: the log opens, takes a line and closes as the method
    /// returns.
    /// </summary>
    private void Run(string folder, string line)
    {
        using var log = RunLog.Open(folder, _output, _errors, verbose: false);
        log.Write(LogLevel.Info, line);
    }

    [Theory]
    [InlineData(LogLevel.Info, false, "", "")]
    [InlineData(LogLevel.Info, true, "line", "")]
    [InlineData(LogLevel.Warning, false, "", "line")]
    [InlineData(LogLevel.Error, true, "", "line")]
    public void EveryLineGoesToTheFileAndTheConsoleHearsWarningsAndErrorsOrAllWhenVerbose(LogLevel level, bool verbose, string onOutput, string onErrors)
    {
        using (var log = RunLog.Open(_folder.path, _output, _errors, verbose)) log.Write(level, "line");

        Assert.Equal("line", File.ReadAllText(Path.Combine(_folder.path, RunLog.FileName)).TrimEnd());
        Assert.Equal(onOutput, _output.ToString().TrimEnd());
        Assert.Equal(onErrors, _errors.ToString().TrimEnd());
    }

    [Fact]
    public void OnlyTheLastFewRunsAreKeptNewestFirst()
    {
        // Neither of the two folders exists yet, so opening the log has to create the whole path.
        var folder = Path.Combine(_folder.path, "state", "skyward");
        // Two runs more than are kept, so that runs 1 and 2 must have been dropped.
        for (var run = 1; run <= RunLog.KeptRuns + 2; run++) Run(folder, $"run {run}");

        Assert.Equal(RunLog.KeptRuns, Directory.GetFiles(folder).Length);
        // OldName(0) is the newest file and holds run KeptRuns + 2. The last one, at KeptRuns - 1,
        // holds run 3.
        for (var back = 0; back < RunLog.KeptRuns; back++)
            Assert.Equal($"run {RunLog.KeptRuns + 2 - back}", File.ReadAllText(Path.Combine(folder, RunLog.OldName(back))).TrimEnd());
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsSaidInOneLineAndTheConsoleStillHearsTheWarnings()
    {
        // A file takes the folder's place, so the folder can neither be made nor written in.
        // Opening must still return a log that works for the console.
        var blocked = _folder.File("not-a-folder");
        File.WriteAllText(blocked, "a file where the folder should be");

        using (var log = RunLog.Open(blocked, _output, _errors, verbose: false)) log.Write(LogLevel.Warning, "careful");

        var lines = _errors.ToString().TrimEnd().Split('\n');
        // One line tells of the folder and one is the warning itself, so the trouble is not
        // reported again when a line is written.
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("Skyward: the log cannot be written in", lines[0], StringComparison.Ordinal);
        Assert.Equal("careful", lines[1].TrimEnd());
    }
}
