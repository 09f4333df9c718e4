namespace Skyward.Game.Hosting;

/// <summary>
/// Where the log of a run goes: every line into <see cref="FileName"/> in the log folder (the files of the last
/// few runs are kept beside it), and onto the console only the warnings and errors, unless the run is verbose.
/// Thread-safe, because the ads stand-in logs from its own thread.
/// </summary>
public sealed class RunLog : IDisposable
{
    public const string FileName = "skyward.log";

    /// <summary>How many runs' logs are kept, this one included.</summary>
    public const int KeptRuns = 5;

    private readonly Lock _gate = new();
    private readonly TextWriter _output;
    private readonly TextWriter _errors;
    private readonly bool _verbose;
    private StreamWriter? _file;

    private RunLog(StreamWriter? file, TextWriter output, TextWriter errors, bool verbose)
    {
        _file = file;
        _output = output;
        _errors = errors;
        _verbose = verbose;
    }

    /// <summary>
    /// Starts this run's file in the folder, moving the older ones one place back. A folder that cannot be
    /// written is said in one line on the console and the run goes on with the console alone.
    /// </summary>
    public static RunLog Open(string folder, TextWriter output, TextWriter errors, bool verbose)
    {
        StreamWriter? file = null;
        try
        {
            Directory.CreateDirectory(folder);
            for (var run = KeptRuns - 1; run >= 1; run--)
            {
                var older = Path.Combine(folder, OldName(run - 1));
                if (File.Exists(older)) File.Move(older, Path.Combine(folder, OldName(run)), overwrite: true);
            }
            file = new StreamWriter(new FileStream(Path.Combine(folder, FileName), FileMode.Create, FileAccess.Write, FileShare.Read))
            {
                AutoFlush = true,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Skyward: the log cannot be written in {folder} ({e.Message}); it goes to the console alone");
        }
        return new RunLog(file, output, errors, verbose);
    }

    /// <summary>The file of the run <paramref name="runsBack"/> runs before the last one (0: the last one).</summary>
    public static string OldName(int runsBack) => runsBack == 0 ? FileName : $"skyward.{runsBack}.log";

    public void Write(LogLevel level, string line)
    {
        lock (_gate)
        {
            WriteToFile(line);
            if (level >= LogLevel.Warning) _errors.WriteLine(line);
            else if (_verbose) _output.WriteLine(line);
        }
    }

    // A file that stops taking lines (a full disk) is given up with one line on the console; the game goes on.
    private void WriteToFile(string line)
    {
        if (_file is null) return;
        try
        {
            _file.WriteLine(line);
        }
        catch (IOException e)
        {
            _errors.WriteLine($"Skyward: the log file stopped taking lines ({e.Message}); the rest goes to the console alone");
            _file.Dispose();
            _file = null;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
