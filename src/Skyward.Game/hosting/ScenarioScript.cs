/*
 * Turns scenario text into a list of steps without running them. Parse takes the text line by line
 * and hands each command to ParseLine, which picks a helper by the first word. The helpers split
 * the rest into words, check counts and ranges, and fill in a ScenarioStep. They report bad input
 * as a FormatException that knows nothing of its place; Parse catches it and adds the source and
 * line number. Numbers are read in the invariant culture, so a script reads the same on every
 * machine.
 */
using System.Globalization;

namespace Skyward.Game.Hosting;

/// <summary>
/// Reads a scenario: one command a line, '#' starts a comment, blank lines are skipped, times in seconds of
/// the real clock. The whole script is read before anything runs, so a line that does not read is reported
/// (with its number) before the game has moved.
/// </summary>
public static class ScenarioScript
{
    /// <summary>
    /// Seconds a wait-until or steer-to may take when its line ends without a limit.
    /// </summary>
    public const double DefaultTimeout = 60;

    /// <summary>How long a drag takes when its line does not say.</summary>
    public const double DefaultDragSeconds = 0.5;

    // A drag is a gesture: longer than this, or farther than the canvas is wide many times over, is a typo.
    private const double MaxDragSeconds = 60;
    /// <summary>
    /// Checked on each axis separately, and the limit itself is allowed.
    /// </summary>
    private const float MaxDragDistance = 10_000f;

    /// <summary>The longest a wait or a limit may be: a day of game time.</summary>
    public const double MaxSeconds = 86400;

    /// <summary>The most a <c>mouse</c> line may move the pointer in one frame, in pixels each way.</summary>
    public const float MaxMousePixels = 2000;

    /// <summary>
    /// The start is the word's index in the text that was split, at the opening quote if it has
    /// one. Callers cut the raw text there to take off trailing numbers, which keeps the spacing
    /// and quotes of what stands before. The quoted flag keeps "5" or "not" in quotes from being
    /// read as a number or a negation.
    /// </summary>
    private readonly record struct Word(string text, bool quoted, int start);

    private const string Not = "not";

    // How many words each condition takes after its kind; text and log end in free text.
    private static readonly Dictionary<string, (int words, bool freeText)> Conditions = new(StringComparer.Ordinal)
    {
        ["sound"] = (2, false),
        ["count"] = (2, false),
        ["active"] = (1, false),
        ["inactive"] = (1, false),
        ["scene"] = (1, false),
        ["timescale"] = (1, false),
        ["pref"] = (2, false),
        ["field"] = (2, false),
        ["text"] = (2, true),
        ["log"] = (1, true),
        ["facing"] = (2, false),
        ["sees"] = (1, false),
        ["focused"] = (1, false),
    };

    /// <summary>
    /// Stops at the first line that does not read, so a caller gets the complete list or an
    /// exception, never part of a script.
    /// </summary>
    public static List<ScenarioStep> Parse(string text, string source)
    {
        var steps = new List<ScenarioStep>();
        // Splitting at '\n' leaves a '\r' on lines from a Windows file; the Trim below removes it.
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // The comment goes before the trim, so a line holding just a comment becomes empty and
            // is skipped. Skipped lines still count towards the line number.
            var line = StripComment(lines[i]).Trim();
            if (line.Length == 0) continue;
            try
            {
                steps.Add(ParseLine(i + 1, line));
            }
            catch (FormatException e)
            {
                // This is itself a FormatException, so a caller that catches that type also gets
                // the placed message.
                throw new ScenarioSyntaxException(source, i + 1, e.Message);
            }
        }
        return steps;
    }

    /// <summary>
    /// Messages show the file's name without its folder.
    /// </summary>
    public static List<ScenarioStep> Load(string file) => Parse(File.ReadAllText(file), Path.GetFileName(file));

    private static ScenarioStep ParseLine(int line, string text)
    {
        var space = text.IndexOfAny([' ', '\t']);
        var word = space < 0 ? text : text[..space];
        var rest = space < 0 ? "" : text[(space + 1)..].Trim();
        // Command words are case-sensitive. Commands that pass the rest straight to Name take all
        // of it, so "click Play Button" needs no quotes.
        return word switch
        {
            "wait" => new ScenarioStep(line, ScenarioCommand.Wait) { seconds = Seconds(Only(rest, "wait S")) },
            "wait-until" => WaitUntil(line, rest),
            "click" => new ScenarioStep(line, ScenarioCommand.Click, Name(rest, "click NAME")),
            "press" => new ScenarioStep(line, ScenarioCommand.Press, Name(rest, "press NAME")),
            "release" => new ScenarioStep(line, ScenarioCommand.Release, Name(rest, "release NAME")),
            "drag" => Drag(line, rest),
            "key" => Key(line, rest),
            "axis" => Axis(line, rest),
            "stick" => Stick(line, rest),
            "mouse" => Mouse(line, rest),
            "steer-to" => SteerTo(line, rest),
            "scroll-to" => new ScenarioStep(line, ScenarioCommand.ScrollTo, Name(rest, "scroll-to NAME")),
            "close-ad" => NoArguments(line, ScenarioCommand.CloseAd, rest, word),
            "list" => NoArguments(line, ScenarioCommand.List, rest, word),
            "expect" => new ScenarioStep(line, ScenarioCommand.Expect, Condition(rest, "expect COND")),
            "screenshot" => new ScenarioStep(line, ScenarioCommand.Screenshot, Name(rest, "screenshot FILE")),
            _ => throw new FormatException($"unknown command '{word}'"),
        };
    }

    private static ScenarioStep WaitUntil(int line, string rest)
    {
        // Must come before EndsInTimeout, which looks the kind up in the table without checking
        // that it is there.
        var condition = Condition(rest, "wait-until COND [S]");
        var words = Words(rest);
        var timeout = DefaultTimeout;
        if (EndsInTimeout(words))
        {
            timeout = Seconds(words[^1].text);
            // Cuts the raw text at the limit: "count Enemy 0 30" gives the condition "count Enemy
            // 0" and 30 seconds, while "count Enemy 3" stays whole and gets the default.
            condition = rest[..words[^1].start].TrimEnd();
        }
        return new ScenarioStep(line, ScenarioCommand.WaitUntil, condition) { seconds = timeout };
    }

    private static ScenarioStep Key(int line, string rest)
    {
        var words = Words(rest);
        if (words.Count != 2) throw new FormatException("key takes a key and down, up or tap: key KEY down|up|tap");
        if (!KeyNames.TryParse(words[0].text, out var key)) throw new FormatException($"unknown key '{words[0].text}'");
        var action = words[1].text switch
        {
            "down" => KeyAction.Down,
            "up" => KeyAction.Up,
            "tap" => KeyAction.Tap,
            _ => throw new FormatException($"key {words[0].text} takes down, up or tap, not '{words[1].text}'"),
        };
        // The subject keeps the key's name as the script spells it, beside the parsed key.
        return new ScenarioStep(line, ScenarioCommand.Key, words[0].text) { key = key, keyAction = action };
    }

    private static ScenarioStep Drag(int line, string rest)
    {
        const string form = "drag NAME DX DY [S]";
        var words = Words(rest);
        // Counts the numbers at the end of the line, at most three, and leaves at least one word
        // for the name. "drag Knob 40 -20" gives 2 and the default time; "drag Knob 40 -20 1.5"
        // gives 3, the last being seconds. A name that ends in a number needs quotes, as in "Slot
        // 2", because a quoted word stops the count.
        var numbers = 0;
        while (numbers < 3 && numbers < words.Count - 1 && IsNumber(words[^(numbers + 1)])) numbers++;
        if (numbers < 2) throw new FormatException($"drag takes a name and how far across and down, in canvas units: {form}");
        var seconds = numbers == 3 ? Time(words[^1].text) : DefaultDragSeconds;
        // Time accepts 0, so the lower bound has to be checked here.
        if (seconds is <= 0 or > MaxDragSeconds)
            throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"a drag takes more than 0 and at most {MaxDragSeconds} s: {form}"));
        // Counting back from the end by the number found lands on the across value whether or not
        // a time follows.
        var across = Distance(words[^numbers].text);
        var down = Distance(words[^(numbers - 1)].text);
        var name = Unquote(rest[..words[^numbers].start].Trim());
        return new ScenarioStep(line, ScenarioCommand.Drag, name) { by = new Vector2(across, down), seconds = seconds };
    }

    private static float Distance(string text)
    {
        // The text already passed IsNumber, so Parse can read it; a value too large for a float
        // becomes infinite and is refused below.
        var d = float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        return float.IsFinite(d) && MathF.Abs(d) <= MaxDragDistance
            ? d
            : throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"a drag goes at most {MaxDragDistance} canvas units each way, not '{text}'"));
    }

    private static ScenarioStep Axis(int line, string rest)
    {
        // An axis name may hold spaces ("Mouse ScrollWheel"): the value is the last word.
        var words = Words(rest);
        if (words.Count < 2) throw new FormatException("axis takes a name and a value: axis AXIS VALUE");
        var valueText = words[^1].text;
        // The range is written as a negated "inside" test so that NaN, which fails every
        // comparison, is refused too.
        if (!float.TryParse(valueText, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !(value >= -1f && value <= 1f))
            throw new FormatException($"an axis is held at a number from -1 to 1, not '{valueText}'");
        // For "Mouse ScrollWheel 0.5" the value starts at index 18, which leaves "Mouse
        // ScrollWheel" as the name.
        var axis = Unquote(rest[..words[^1].start].Trim());
        return new ScenarioStep(line, ScenarioCommand.Axis, axis) { value = value };
    }

    private static ScenarioStep Stick(int line, string rest)
    {
        const string form = "stick left|right X Y";
        var words = Words(rest);
        if (words.Count != 3) throw new FormatException($"stick takes the stick and where it is held: {form}");
        var stick = words[0].text switch
        {
            "left" => PadStick.Left,
            "right" => PadStick.Right,
            _ => throw new FormatException($"a pad has a left and a right stick, not '{words[0].text}': {form}"),
        };
        return new ScenarioStep(line, ScenarioCommand.Stick, words[0].text) { stick = stick, by = new Vector2(StickValue(words[1].text), StickValue(words[2].text)) };
    }

    private static float StickValue(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= -1f && value <= 1f
            ? value
            : throw new FormatException($"a stick is held at a number from -1 to 1 each way, not '{text}'");

    private static ScenarioStep Mouse(int line, string rest)
    {
        var words = Words(rest);
        // The count is tested first, as the two reads after it index the words.
        if (words.Count != 2 || !Pixels(words[0].text, out var dx) || !Pixels(words[1].text, out var dy))
            throw new FormatException($"mouse takes the motion in pixels: mouse DX DY, not '{rest}'");
        return new ScenarioStep(line, ScenarioCommand.Mouse, rest) { by = new Vector2(dx, dy) };
    }

    // A captured mouse reports a few hundred pixels a frame at most; more is a typing slip.
    private static bool Pixels(string text, out float pixels) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out pixels) && MathF.Abs(pixels) <= MaxMousePixels;

    private static ScenarioStep SteerTo(int line, string rest)
    {
        var words = Words(rest);
        var timeout = DefaultTimeout;
        var name = rest;
        // A lone number is the name, not a limit: "steer-to 7" heads for "7" with the default
        // time. "steer-to Door 2 10" gives "Door 2" and 10 seconds, but "steer-to Door 2" gives
        // "Door" and 2, so such a name needs quotes.
        if (words.Count >= 2 && IsNumber(words[^1]))
        {
            timeout = Seconds(words[^1].text);
            name = rest[..words[^1].start].Trim();
        }
        // Unquoting before Name makes an empty pair of quotes count as a missing name.
        return new ScenarioStep(line, ScenarioCommand.SteerTo, Name(Unquote(name), "steer-to NAME [S]")) { seconds = timeout };
    }

    private static ScenarioStep NoArguments(int line, ScenarioCommand command, string rest, string word) =>
        rest.Length == 0 ? new ScenarioStep(line, command) : throw new FormatException($"{word} takes nothing after it, not '{rest}'");

    /// <summary>
    /// Checks the condition and returns the text unchanged, with any "not", quotes and time limit
    /// still in it.
    /// </summary>
    private static string Condition(string rest, string form)
    {
        var words = ConditionWords(Words(rest));
        // A "not" with nothing after it also ends up here.
        if (words.Count == 0) throw new FormatException($"a condition is missing: {form}");
        var kind = words[0].text;
        if (words[0].quoted || !Conditions.TryGetValue(kind, out var shape))
            throw new FormatException($"unknown condition '{kind}' (active, inactive, scene, pref, text, log, timescale, field, sound, count, facing, sees, focused; not before any)");
        // The table's count is a minimum, since free text or a time limit may follow. It also
        // guarantees that words[2] exists for the two checks below.
        if (words.Count - 1 < shape.words) throw new FormatException($"the condition '{kind}' is missing a value");
        if (kind == "sound" && words[2].text is not ("playing" or "stopped"))
            throw new FormatException($"a sound is playing or stopped, not '{words[2].text}'");
        // NumberStyles.None admits digits alone, so "-1" and "+3" are refused, as is a number too
        // large for an int.
        if (kind == "count" && !(int.TryParse(words[2].text, NumberStyles.None, CultureInfo.InvariantCulture, out _)))
            throw new FormatException($"a count is a whole number, 0 or more, not '{words[2].text}'");
        return rest;
    }

    // "not" before a condition turns it round; the condition itself reads as without it.
    private static List<Word> ConditionWords(List<Word> words) =>
        words.Count > 0 && !words[0].quoted && words[0].text == Not ? words.GetRange(1, words.Count - 1) : words;

    /// <summary>
    /// Whether the last word is the wait's time limit rather than part of the condition: a number after a
    /// complete condition of fixed length, or after the quoted text of a text or log condition.
    /// </summary>
    private static bool EndsInTimeout(List<Word> words)
    {
        // Drops a leading "not" so that the first word is the kind.
        words = ConditionWords(words);
        if (words.Count < 3 || !IsNumber(words[^1])) return false;
        var (count, freeText) = Conditions[words[0].text];
        // Leaves out the kind and the supposed limit.
        var valueWords = words.Count - 2;
        // "text Label 5" waits for the text 5, because Label is not quoted; "text Label "Go" 5"
        // has a limit of 5 seconds.
        return freeText ? words[^2].quoted && valueWords >= count : valueWords == count;
    }

    /// <summary>
    /// "NaN" and "Infinity" parse as numbers here, so callers still check the range afterwards.
    /// </summary>
    private static bool IsNumber(Word w) =>
        !w.quoted && double.TryParse(w.text, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    private static string Name(string rest, string form) =>
        rest.Length > 0 ? Unquote(rest) : throw new FormatException($"a name is missing: {form}");

    private static string Only(string rest, string form)
    {
        var words = Words(rest);
        return words.Count == 1 ? words[0].text : throw new FormatException($"expected one value: {form}");
    }

    /// <summary>A wait or a limit: at most a day.</summary>
    private static double Seconds(string text)
    {
        // Time refuses negative and unreadable values; this adds the upper limit, with 86400
        // itself allowed.
        var v = Time(text);
        if (v > MaxSeconds) throw new FormatException($"a time is at most a day ({MaxSeconds:0} s), not '{text}'");
        return v;
    }

    /// <summary>
    /// NaN fails the comparison with 0, and an overflowing number such as 1e999 reads as infinity,
    /// so both are refused.
    /// </summary>
    private static double Time(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0 && !double.IsInfinity(v)
            ? v
            : throw new FormatException($"a time is a number of seconds, 0 or more, not '{text}'");

    /// <summary>
    /// Splits at white space, keeping a quoted run as one word without its quotes. "text Title "Go
    /// now" 5" gives words starting at 0, 5, 11 and 20. A quote in the middle of a bare word is an
    /// ordinary character, and quotes cannot be escaped.
    /// </summary>
    private static List<Word> Words(string text)
    {
        var words = new List<Word>();
        var i = 0;
        while (i < text.Length)
        {
            if (char.IsWhiteSpace(text[i]))
            {
                i++;
                continue;
            }
            var start = i;
            if (text[i] == '"')
            {
                var close = text.IndexOf('"', i + 1);
                if (close < 0) throw new FormatException($"unclosed quote in '{text}'");
                words.Add(new Word(text[(i + 1)..close], true, start));
                // The next word may follow the closing quote without a space.
                i = close + 1;
                continue;
            }
            while (i < text.Length && !char.IsWhiteSpace(text[i])) i++;
            words.Add(new Word(text[start..i], false, start));
        }
        return words;
    }

    /// <summary>
    /// The length test keeps a single quote mark from counting as both ends of a pair.
    /// </summary>
    private static string Unquote(string text) =>
        text.Length >= 2 && text[0] == '"' && text[^1] == '"' ? text[1..^1] : text;

    // A '#' inside quotes is text, not a comment.
    private static string StripComment(string line)
    {
        // Flips at each quote mark, so "expect text Title "#1" # check" loses just "# check".
        // After an unclosed quote the rest of the line is kept.
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '"') quoted = !quoted;
            else if (line[i] == '#' && !quoted) return line[..i];
        }
        return line;
    }
}
