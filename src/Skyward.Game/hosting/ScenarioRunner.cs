namespace Skyward.Game.Hosting;

/// <summary>
/// Plays a scenario on a run of the game, step by step, through the same calls a test makes of
/// <see cref="HeadlessGame"/>. It stops at the first step that fails. Once the game has quit its time stands
/// still: waits end at once and conditions are judged on the state it quit in.
/// </summary>
public sealed class ScenarioRunner(HeadlessGame game, IScenarioScreen screen, TextWriter output)
{
    private readonly ScenarioConditions _conditions = new(game);

    /// <summary>Seconds of the game's real clock after which the run stops and fails (0: no limit).</summary>
    public double maxSeconds { get; init; }

    public ScenarioOutcome Run(IReadOnlyList<ScenarioStep> steps)
    {
        var met = 0;
        foreach (var step in steps)
        {
            string? failure;
            try
            {
                failure = Do(step);
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException)
            {
                failure = e.Message;
            }
            if (failure is not null) return new ScenarioOutcome(false, step.line, failure, met);
            if (step.command is ScenarioCommand.Expect or ScenarioCommand.WaitUntil) met++;
        }
        return new ScenarioOutcome(true, 0, "", met);
    }

    /// <summary>Runs one step; null when it went as asked, else why not.</summary>
    private string? Do(ScenarioStep step)
    {
        switch (step.command)
        {
            case ScenarioCommand.Wait:
                return Pass(game.FramesFor(step.seconds));
            case ScenarioCommand.WaitUntil:
                return WaitUntil(step);
            case ScenarioCommand.Click:
                return Stopped() ?? Act(() => game.Click(step.subject));
            case ScenarioCommand.Press:
                return Stopped() ?? Act(() => game.Press(step.subject));
            case ScenarioCommand.Release:
                return Stopped() ?? Act(() => game.Release(step.subject));
            case ScenarioCommand.Drag:
                return Stopped() ?? Act(() => game.Drag(step.subject, step.by, step.seconds));
            case ScenarioCommand.Key:
                // The key changes in the next frame, which is run, so what it does can be expected at once.
                game.Key(step.key, step.keyAction);
                return Pass(1);
            case ScenarioCommand.Mouse:
                game.MoveMouse(step.by.X, step.by.Y);
                return Pass(1);
            case ScenarioCommand.Axis:
                game.HoldAxis(step.subject, step.value);
                return null;
            case ScenarioCommand.Stick:
                game.HoldStick(step.stick, step.by);
                return Pass(1);
            case ScenarioCommand.SteerTo:
                return Stopped() ?? Steer(step);
            case ScenarioCommand.ScrollTo:
                return Stopped() ?? Act(() => game.ScrollTo(step.subject));
            case ScenarioCommand.CloseAd:
                game.CloseAd();
                return null;
            case ScenarioCommand.List:
                foreach (var name in game.ClickableButtons()) output.WriteLine(name);
                return null;
            case ScenarioCommand.Expect:
                var outcome = _conditions.Evaluate(step.subject);
                return outcome.holds ? null : $"expected {step.subject}, but {outcome.seen}";
            case ScenarioCommand.Screenshot:
                var saved = screen.TrySaveScreenshot(Path.GetFullPath(step.subject), out var message);
                output.WriteLine($"line {step.line}: {message}");
                return saved ? null : message;
            default:
                throw new ArgumentOutOfRangeException(nameof(step), step.command, "not a scenario command");
        }
    }

    private string? WaitUntil(ScenarioStep step)
    {
        var frames = game.FramesFor(step.seconds);
        for (var i = 0; ; i++)
        {
            var outcome = _conditions.Evaluate(step.subject);
            if (outcome.holds) return null;
            if (i == frames || game.World.quitRequested)
                return $"{step.subject} did not hold within {step.seconds:0.###} s: {outcome.seen}";
            if (Stopped() is { } why) return why;
            game.Frame();
        }
    }

    // The pilot takes the controls until the character is there.
    private string? Steer(ScenarioStep step)
    {
        var steer = new SteerTo(game.World, game.Ads);
        foreach (var _ in steer.To(step.subject, (float)step.seconds))
        {
            if (Stopped() is { } why) return why;
            game.Frame();
        }
        return steer.failure is { } failure ? $"steer-to {step.subject}: {failure}" : null;
    }

    private string? Pass(int frames)
    {
        for (var i = 0; i < frames && !game.World.quitRequested; i++)
        {
            if (Stopped() is { } why) return why;
            game.Frame();
        }
        return null;
    }

    private static string? Act(Action action)
    {
        action();
        return null;
    }

    /// <summary>Why no more frames may run (the window is gone, the time is up, the game quit), or null.</summary>
    private string? Stopped()
    {
        if (!screen.isOpen) return "the window was closed before the scenario ended";
        if (maxSeconds > 0 && Time.unscaledTime >= maxSeconds - 1e-6)
            return $"the time limit of {maxSeconds:0.###} s (--max-seconds) ran out before the scenario ended";
        return game.World.quitRequested ? "the game has quit" : null;
    }
}
