using System.Globalization;

namespace Skyward.Game.Hosting;

/// <summary>
/// Plays the real game at random for a number of seconds of game time, as a player who tries whatever is
/// there: a button a player could press now (what a scenario's list prints), a key, a drag on the stick, the
/// look pad or another widget a finger could take, an axis held a while, a wait, closing an ad. Every move is a line of the scenario language, played through the scenario runner,
/// so the moves so far are a scenario that replays them. When the game quits it is started again on the
/// same save. It stops at the first fault: an exception in a hook or any other error line in the log, a
/// save that does not read back as what the game holds, coins or coins earned below 0, levels unlocked
/// outside 0 to 15, or a soft lock (a minute with nothing to press).
/// </summary>
public sealed class Monkey(LaunchOptions options, TextWriter output, TextWriter errors)
{
    /// <summary>Seconds of game time with nothing to press (and no ad to close) that count as a soft lock.</summary>
    public const double SoftLockSeconds = 60;

    // The keys the HUD's buttons, the dialogues, the menus' focus and the hero answer to.
    private static readonly string[] Keys =
    [
        "F", "Ctrl", "R", "Tab", "T", "B", "Z", "C", "Enter", "M", "Backspace", "Esc", "W", "A", "S", "D", "Space", "Q", "E", "X",
        "Shift", "1", "Up", "Down", "Left", "Right",
    ];

    private static readonly string[] Axes = ["Horizontal", "Vertical", "Horizontal_Touch", "Vertical_Touch"];

    /// <summary>Starts the game from its first scene on a save folder; called again after each quit.</summary>
    public required Func<string, (HeadlessGame game, IScenarioScreen screen)> start { get; init; }

    private readonly Random _random = new(options.Seed);
    private readonly HashSet<string> _screens = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _pressed = new(StringComparer.Ordinal);
    private double _played;
    private int _presses;
    private string? _errorLine;

    private enum RunEnd { TimeUp, Quit, Fault }

    public int Run()
    {
        var folder = options.SaveDir ?? Directory.CreateTempSubdirectory("skyward-monkey-").FullName;
        try
        {
            var end = RunEnd.Quit;
            while (end == RunEnd.Quit && _played < options.MonkeySeconds) end = PlayOnce(folder);
            if (end == RunEnd.Fault) return ExitCode.Failure;
        }
        finally
        {
            if (options.SaveDir is null) Directory.Delete(folder, recursive: true);
        }
        output.WriteLine(FormattableString.Invariant($"monkey: {_played:0} s, {_presses} presses, {_screens.Count} screens, 0 faults"));
        return ExitCode.Success;
    }

    // One run of the game, from its first scene until the time is up, the game quits or a fault shows.
    private RunEnd PlayOnce(string folder)
    {
        var saveAtStart = File.Exists(Path.Combine(folder, FilePrefsStore.FileName))
            ? File.ReadAllBytes(Path.Combine(folder, FilePrefsStore.FileName))
            : null;
        var (game, screen) = start(folder);
        using (game)
        {
            _errorLine = null;
            game.Log.Written += NoteError;
            var runner = new ScenarioRunner(game, screen, TextWriter.Null);
            var lines = new List<string>();
            var lastPressable = _played;
            while (_played < options.MonkeySeconds)
            {
                foreach (var line in Choose(game))
                {
                    lines.Add(line);
                    var before = Time.frameCount;
                    var outcome = runner.Run(ScenarioScript.Parse(line, "monkey"));
                    _played += (Time.frameCount - before) / (double)game.FrameRate;
                    if (!screen.isOpen)
                    {
                        errors.WriteLine("monkey: the window was closed");
                        return RunEnd.Fault;
                    }
                    if (game.World.quitRequested) return RunEnd.Quit;
                    if (Pressable(game)) lastPressable = _played;
                    var fault = outcome.passed ? Fault(game, _played - lastPressable) : $"the step '{line}' failed: {outcome.reason}";
                    if (fault is not null)
                    {
                        Report(fault, lines, saveAtStart);
                        return RunEnd.Fault;
                    }
                }
            }
            return RunEnd.TimeUp;
        }
    }

    // The log is written on the ads' thread too: the first error line wins.
    private void NoteError(LogLevel level, string line)
    {
        if (level == LogLevel.Error) Interlocked.CompareExchange(ref _errorLine, line, null);
    }

    private bool Pressable(HeadlessGame game)
    {
        if (game.Ads.Display.IsFullScreenOpen) return true;
        var buttons = game.ClickableButtons();
        if (buttons.Count == 0) return false;
        buttons.Sort(StringComparer.Ordinal);
        _screens.Add($"{SceneManager.GetActiveScene().name}: {string.Join(' ', buttons)}");
        return true;
    }

    private string? Fault(HeadlessGame game, double quietSeconds)
    {
        if (Volatile.Read(ref _errorLine) is { } error) return $"an error line in the log: {error}";
        foreach (var key in new[] { MyPlayerPrefs.coins, MyPlayerPrefs.totalCoinsEarned })
            if (game.Prefs.TryGetInt(key, out var value) && value < 0) return $"{key} is {value}";
        if (game.Prefs.TryGetInt(MyPlayerPrefs.LevelsUnlocked, out var unlocked) && (unlocked < 0 || unlocked >= LevelTable.RobotBattle))
            return $"{MyPlayerPrefs.LevelsUnlocked} is {unlocked}";
        if (game.World.GetSystem<PrefsSystem>() is { store: FilePrefsStore file } prefs)
        {
            var saved = file.ReadBack(out var problem);
            if (saved is null) return $"the save does not read back: {problem}";
            if (!saved.HoldsTheSameAs(prefs.table)) return "the save on disk is not what the game holds";
        }
        return quietSeconds >= SoftLockSeconds
            ? FormattableString.Invariant(
                $"soft lock: nothing to press for {quietSeconds:0} s in {SceneManager.GetActiveScene().name} at time scale {Time.timeScale:0.#####}")
            : null;
    }

    /// <summary>The next move: one line, or a few (a hold and its release).</summary>
    private IEnumerable<string> Choose(HeadlessGame game)
    {
        if (game.Ads.Display.IsFullScreenOpen && _random.NextDouble() < 0.6)
        {
            yield return "close-ad";
            yield break;
        }
        var roll = _random.NextDouble();
        if (roll < 0.55 && UiQuery.ClickableButtons() is { Count: > 0 } buttons && NameInLine(Pick(buttons), buttons) is { } button)
        {
            _presses++;
            _pressed[button] = _pressed.GetValueOrDefault(button) + 1;
            if (_random.NextDouble() < 0.85)
            {
                yield return $"click {button}";
                yield break;
            }
            yield return $"press {button}";
            yield return Wait(0.1, 2);
            yield return $"release {button}";
        }
        else if (roll < 0.72)
        {
            _presses++;
            var key = Keys[_random.Next(Keys.Length)];
            if (_random.NextDouble() < 0.5)
            {
                yield return $"key {key} tap";
                yield break;
            }
            yield return $"key {key} down";
            yield return Wait(0.05, 2);
            yield return $"key {key} up";
        }
        else if (roll < 0.8 && UiQuery.DraggableWidgets() is { Count: > 0 } widgets
            && NameInLine(widgets[_random.Next(widgets.Count)], widgets) is { } widget)
        {
            _presses++;
            yield return string.Create(CultureInfo.InvariantCulture,
                $"drag {widget} {_random.Next(-250, 251)} {_random.Next(-250, 251)} {0.1 + _random.NextDouble() * 1.4:0.##}");
        }
        else if (roll < 0.88)
        {
            var axis = Axes[_random.Next(Axes.Length)];
            yield return string.Create(CultureInfo.InvariantCulture, $"axis {axis} {_random.NextDouble() * 2 - 1:0.##}");
            yield return Wait(0.2, 3);
            yield return $"axis {axis} 0";
        }
        else
        {
            yield return Wait(0.05, 3);
        }
    }

    // Any button may come up, but one pressed less often so far more likely, so the play goes deeper than
    // the first menu's ways back out.
    private GameObject Pick(List<GameObject> buttons)
    {
        var weights = buttons.ConvertAll(b => 1.0 / (1 + _pressed.GetValueOrDefault(NameInLine(b, buttons) ?? b.name)));
        var roll = _random.NextDouble() * weights.Sum();
        for (var i = 0; i < buttons.Count; i++)
        {
            roll -= weights[i];
            if (roll < 0) return buttons[i];
        }
        return buttons[^1];
    }

    private string Wait(double least, double most) =>
        string.Create(CultureInfo.InvariantCulture, $"wait {least + _random.NextDouble() * (most - least):0.##}");

    /// <summary>How a scenario line names the widget among these: its path (see <see cref="ButtonPaths"/>), quoted if need be.</summary>
    private static string? NameInLine(GameObject widget, List<GameObject> among)
    {
        if (ButtonPaths.PathOf(widget, among) is not { } path) return null;
        if (path.Contains('"', StringComparison.Ordinal) || path.Contains('#', StringComparison.Ordinal)) return null;
        return path.Contains(' ', StringComparison.Ordinal) ? $"\"{path}\"" : path;
    }

    private void Report(string fault, List<string> lines, byte[]? saveAtStart)
    {
        var folder = Directory.CreateTempSubdirectory($"skyward-monkey-{options.Seed}-").FullName;
        var script = Path.Combine(folder, "replay.txt");
        var replay = $"--headless --seed {options.Seed} --script {script}";
        if (saveAtStart is not null)
        {
            var saves = Directory.CreateDirectory(Path.Combine(folder, "save")).FullName;
            File.WriteAllBytes(Path.Combine(saves, FilePrefsStore.FileName), saveAtStart);
            replay = $"--headless --seed {options.Seed} --save-dir {saves} --script {script}";
        }
        File.WriteAllLines(script,
        [
            $"# The monkey's moves up to a fault, seed {options.Seed}; replay with: Skyward {replay}",
            .. lines,
            $"# fault: {fault.ReplaceLineEndings(" ")}",
        ]);
        errors.WriteLine(FormattableString.Invariant($"monkey: fault after {_played:0.0} s: {fault}"));
        errors.WriteLine($"monkey: replay: {script}");
    }
}
