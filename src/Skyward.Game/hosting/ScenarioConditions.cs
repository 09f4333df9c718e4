using System.Globalization;
using System.Reflection;

namespace Skyward.Game.Hosting;

/// <summary>
/// The conditions of the scenario language, evaluated against a headless run:
/// active NAME, inactive NAME, scene NAME, pref KEY VALUE|absent, text NAME TEXT, log TEXT, timescale VALUE,
/// field Class.field VALUE, sound NAME playing|stopped, count NAME N, facing NAME DEGREES (the view looks within
/// DEGREES of NAME, seen from above), sees NAME (NAME is on the screen and nothing solid that does not fade stands
/// between the view and it), focused NAME (the menus' focus is on it), and not COND. NAME may be a path A/B, and is quoted when it holds spaces (not needed
/// where it is the last word). A malformed condition throws <see cref="FormatException"/>.
/// </summary>
public sealed class ScenarioConditions(HeadlessGame game)
{
    private static readonly Assembly GameAssembly = typeof(GameConstants).Assembly;

    public ConditionOutcome Evaluate(string condition)
    {
        var (kind, rest) = Split(condition.Trim());
        return kind switch
        {
            "not" => Negated(rest),
            "active" => Activity(Unquote(rest), wantActive: true),
            "inactive" => Activity(Unquote(rest), wantActive: false),
            "scene" => Compare(SceneManager.GetActiveScene().name, rest, name: true),
            "log" => LogLine(Unquote(rest)),
            "timescale" => Compare(Time.timeScale, rest),
            "pref" => Pref(rest),
            "text" => Text(rest),
            "field" => Field(rest),
            "sound" => Sound(rest),
            "count" => Count(rest),
            "facing" => Facing(rest),
            "sees" => Sees(Unquote(rest)),
            "focused" => Focused(Unquote(rest)),
            _ => throw new FormatException($"unknown condition '{kind}'"),
        };
    }

    private ConditionOutcome Activity(string name, bool wantActive)
    {
        RequireName(name);
        var go = game.Find(name);
        if (go is null) return Missing(name);
        var active = go.activeInHierarchy;
        return new ConditionOutcome(active == wantActive, $"{name} is {(active ? "active" : "inactive")}");
    }

    // The menus' focus (the gold frame) is on that button or slider.
    private ConditionOutcome Focused(string name)
    {
        RequireName(name);
        var focused = game.World.GetSystem<MenuFocus>().focused;
        return focused is null
            ? new ConditionOutcome(false, "nothing is focused")
            : new ConditionOutcome(ButtonPaths.Matches(focused, name), $"{focused.name} is focused");
    }

    private ConditionOutcome Negated(string condition)
    {
        var inner = Evaluate(condition);
        return new ConditionOutcome(!inner.holds, inner.seen);
    }

    // An audio source by its object's name.
    private ConditionOutcome Sound(string args)
    {
        var (name, state) = Split(args);
        name = Unquote(name);
        RequireName(name);
        var wantPlaying = Unquote(state) switch
        {
            "playing" => true,
            "stopped" => false,
            var other => throw new FormatException($"a sound is playing or stopped, not '{other}'"),
        };
        var go = game.Find(name);
        if (go is null) return Missing(name);
        if (go.GetComponent<AudioSource>() is not { } source) return new ConditionOutcome(false, $"{name} has no audio source");
        var playing = source.isPlaying;
        return new ConditionOutcome(playing == wantPlaying, $"{name} is {(playing ? "playing" : "stopped")}");
    }

    // How many buttons of that name (or path) a player could press now.
    private static ConditionOutcome Count(string args)
    {
        var (name, expected) = Split(args);
        name = Unquote(name);
        RequireName(name);
        if (!int.TryParse(Unquote(expected), NumberStyles.None, CultureInfo.InvariantCulture, out var want))
            throw new FormatException($"a count is a whole number, 0 or more, not '{expected}'");
        var found = UiQuery.ClickableButtons().Count(b => ButtonPaths.Matches(b, name));
        return new ConditionOutcome(found == want, $"{found} pressable {name}");
    }

    private ConditionOutcome LogLine(string text) =>
        new(game.Log.Contains(text), $"{game.Log.Count(text)} log lines contain '{text}'");

    private ConditionOutcome Pref(string args)
    {
        var (key, expected) = Split(args);
        key = Unquote(key);
        var stored = game.Prefs.Find(key);
        if (expected.Equals("absent", StringComparison.OrdinalIgnoreCase))
            return new ConditionOutcome(stored is null, stored is null ? $"{key} is absent" : $"{key} is {ScenarioValue.Text(stored)}");
        return stored is null
            ? new ConditionOutcome(false, $"{key} is absent")
            : Compare(stored, expected);
    }

    private ConditionOutcome Text(string args)
    {
        var (name, expected) = Split(args);
        name = Unquote(name);
        RequireName(name);
        var go = game.Find(name);
        if (go is null) return Missing(name);
        var label = go.GetComponent<Text>();
        return label is null
            ? new ConditionOutcome(false, $"{name} shows no text")
            : new ConditionOutcome(label.text == Unquote(expected), $"{name} shows '{label.text}'");
    }

    private ConditionOutcome Facing(string args)
    {
        var (name, limit) = Split(args);
        name = Unquote(name);
        RequireName(name);
        if (!float.TryParse(limit, NumberStyles.Float, CultureInfo.InvariantCulture, out var degrees) || !(degrees >= 0f))
            throw new FormatException($"facing takes a number of degrees, 0 or more, not '{limit}'");
        if (Camera.viewing is not { } view) return NoView;
        // The nearest to the player's character, not to the camera: the camera swings round behind him as the view
        // turns, and two enemies at about his distance would take turns being the nearest to it.
        var from = GameObject.FindWithTag(Minimap.PlayerTag)?.transform.position ?? view.transform.position;
        if (Aimed(name, from) is not { } go) return Missing(name);
        var off = CameraSight.DegreesOff(view.transform, CameraSight.Middle(go.transform));
        return new ConditionOutcome(off <= degrees, FormattableString.Invariant($"the view looks {off:0.#} degrees off {name}"));
    }

    // Of several objects of one name (the thugs of a fight), the one a player would turn to: the nearest that is
    // up, a standing enemy before a fallen one (a fallen enemy is untagged); with none up, the first of the name.
    private GameObject? Aimed(string name, Vector3 from)
    {
        GameObject? best = null;
        var bestKey = (fallen: true, distance: float.PositiveInfinity);
        foreach (var go in game.World.AllObjects())
        {
            if (go.name != name || !go.activeInHierarchy) continue;
            var key = (fallen: go.CompareTag(GameObject.Untagged), distance: Vector3.DistanceSquared(go.transform.position, from));
            if (best is not null && (key.fallen, key.distance).CompareTo((bestKey.fallen, bestKey.distance)) >= 0) continue;
            best = go;
            bestKey = key;
        }
        return best ?? game.Find(name);
    }

    private ConditionOutcome Sees(string name)
    {
        RequireName(name);
        if (game.Find(name) is not { } go) return Missing(name);
        if (Camera.viewing is not { } view) return NoView;
        if (!go.activeInHierarchy) return new ConditionOutcome(false, $"{name} is inactive");
        var seen = CameraSight.Sees(view, go.transform);
        return new ConditionOutcome(seen, seen ? $"{name} is in sight" : $"{name} is off the screen or hidden");
    }

    private static readonly ConditionOutcome NoView = new(false, "no camera is showing the world");

    private static ConditionOutcome Field(string args)
    {
        var (path, expected) = Split(args);
        var dot = path.LastIndexOf('.');
        if (dot <= 0 || dot == path.Length - 1) throw new FormatException($"'{path}' is not Class.field");
        var className = path[..dot];
        var fieldName = path[(dot + 1)..];
        var types = GameAssembly.GetTypes().Where(t => t.IsVisible && t.Name == className).ToArray();
        if (types.Length != 1)
            throw new FormatException(types.Length == 0 ? $"no game class {className}" : $"more than one game class is called {className}");
        var field = types[0].GetField(fieldName, BindingFlags.Public | BindingFlags.Static)
            ?? throw new FormatException($"{className} has no public static field {fieldName}");
        return Compare(field.GetValue(null), expected);
    }

    private static ConditionOutcome Compare(object? actual, string expected, bool name = false)
    {
        expected = Unquote(expected);
        if (expected.Length == 0) throw new FormatException("a value is missing");
        var holds = name
            ? ScenarioValue.Text(actual).Equals(expected, StringComparison.OrdinalIgnoreCase)
            : ScenarioValue.Matches(actual, expected);
        return new ConditionOutcome(holds, $"found {ScenarioValue.Text(actual)}");
    }

    private static void RequireName(string name)
    {
        if (name.Length == 0) throw new FormatException("an object name is missing");
    }

    // An object that is not there (yet) fails the condition; a wait-until may still see it appear.
    private static ConditionOutcome Missing(string name) => new(false, $"no object named {name}");

    /// <summary>The first word (or quoted phrase) and the rest of the line.</summary>
    private static (string head, string rest) Split(string text)
    {
        text = text.TrimStart();
        if (text.StartsWith('"'))
        {
            var close = text.IndexOf('"', 1);
            if (close < 0) throw new FormatException($"unclosed quote in '{text}'");
            return (text[..(close + 1)], text[(close + 1)..].Trim());
        }
        var space = text.IndexOfAny([' ', '\t']);
        return space < 0 ? (text, "") : (text[..space], text[(space + 1)..].Trim());
    }

    private static string Unquote(string text)
    {
        text = text.Trim();
        return text.Length >= 2 && text[0] == '"' && text[^1] == '"' ? text[1..^1] : text;
    }
}
