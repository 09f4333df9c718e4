/*
 * Checks how ScenarioScript.Parse turns script text into steps, without starting a game. Lines
 * that read are parsed one at a time through One and compared field by field with the command,
 * subject, time or numbers they should give. Lines that do not read must throw a
 * ScenarioSyntaxException that names the file, the line and the reason. The tests share no state,
 * so a new command needs only rows in the fitting theories, both for what it accepts and for what
 * it refuses.
 */
namespace Skyward.Game.Tests.Hosting;

public class ScenarioScriptTests
{
    /// <summary>
    /// Assert.Single returns the step and fails on none or several, so a line that is skipped or
    /// split in two cannot pass unnoticed.
    /// </summary>
    private static ScenarioStep One(string line) => Assert.Single(ScenarioScript.Parse(line, "test.txt"));

    /// <summary>
    /// A number at the end of a wait-until is its time only if the condition is complete without
    /// it: "pref coins 100" waits the default 60 s for the value 100, "pref coins 100 7" waits 7 s.
    /// The conditions log and text take the rest of the line as their text, so "log Level 3
    /// complete" needs no quotes, but a time can follow only a quoted text, as in "log "Level 3"
    /// 4". A # starts a comment unless it stands inside quotes.
    /// </summary>
    [Theory]
    [InlineData("wait 2.5", ScenarioCommand.Wait, "", 2.5)]
    [InlineData("wait 0", ScenarioCommand.Wait, "", 0.0)]
    [InlineData("wait-until scene GamePlay", ScenarioCommand.WaitUntil, "scene GamePlay", 60.0)]
    [InlineData("wait-until scene GamePlay 5", ScenarioCommand.WaitUntil, "scene GamePlay", 5.0)]
    [InlineData("wait-until active \"Bat3rdPerson Instance\" 3", ScenarioCommand.WaitUntil, "active \"Bat3rdPerson Instance\"", 3.0)]
    [InlineData("wait-until active Bat3rdPerson Instance", ScenarioCommand.WaitUntil, "active Bat3rdPerson Instance", 60.0)]
    [InlineData("wait-until pref coins 100", ScenarioCommand.WaitUntil, "pref coins 100", 60.0)]
    [InlineData("wait-until pref coins 100 7", ScenarioCommand.WaitUntil, "pref coins 100", 7.0)]
    [InlineData("wait-until field GameConstants.currentLevel 3 2", ScenarioCommand.WaitUntil, "field GameConstants.currentLevel 3", 2.0)]
    [InlineData("wait-until log Level 3 complete", ScenarioCommand.WaitUntil, "log Level 3 complete", 60.0)]
    [InlineData("wait-until log \"Level 3\" 4", ScenarioCommand.WaitUntil, "log \"Level 3\"", 4.0)]
    [InlineData("wait-until text coinText 250", ScenarioCommand.WaitUntil, "text coinText 250", 60.0)]
    [InlineData("wait-until text coinText \"250\" 9", ScenarioCommand.WaitUntil, "text coinText \"250\"", 9.0)]
    [InlineData("wait-until timescale 0 1.5", ScenarioCommand.WaitUntil, "timescale 0", 1.5)]
    [InlineData("expect active mainMenu", ScenarioCommand.Expect, "active mainMenu", 0.0)]
    [InlineData("expect pref ConsentDialouge absent", ScenarioCommand.Expect, "pref ConsentDialouge absent", 0.0)]
    [InlineData("click levelFailDialogue/RestartButton", ScenarioCommand.Click, "levelFailDialogue/RestartButton", 0.0)]
    [InlineData("press fireButton", ScenarioCommand.Press, "fireButton", 0.0)]
    [InlineData("release fireButton", ScenarioCommand.Release, "fireButton", 0.0)]
    [InlineData("steer-to pickUpSpot", ScenarioCommand.SteerTo, "pickUpSpot", 60.0)]
    [InlineData("steer-to \"drop spot\" 30", ScenarioCommand.SteerTo, "drop spot", 30.0)]
    [InlineData("close-ad", ScenarioCommand.CloseAd, "", 0.0)]
    [InlineData("list", ScenarioCommand.List, "", 0.0)]
    [InlineData("screenshot shots/menu.png", ScenarioCommand.Screenshot, "shots/menu.png", 0.0)]
    [InlineData("  click   PlayButton   # the big one", ScenarioCommand.Click, "PlayButton", 0.0)]
    [InlineData("expect text Title \"# 1\"", ScenarioCommand.Expect, "text Title \"# 1\"", 0.0)]
    [InlineData("expect not active ExitDialogue", ScenarioCommand.Expect, "not active ExitDialogue", 0.0)]
    [InlineData("wait-until not active ExitDialogue 2", ScenarioCommand.WaitUntil, "not active ExitDialogue", 2.0)]
    [InlineData("wait-until not log \"Level 3\" 4", ScenarioCommand.WaitUntil, "not log \"Level 3\"", 4.0)]
    [InlineData("wait-until sound mm playing 3", ScenarioCommand.WaitUntil, "sound mm playing", 3.0)]
    [InlineData("expect count BackButton 1", ScenarioCommand.Expect, "count BackButton 1", 0.0)]
    [InlineData("wait-until count LevelCard3 1 5", ScenarioCommand.WaitUntil, "count LevelCard3 1", 5.0)]
    [InlineData("scroll-to LevelCard16", ScenarioCommand.ScrollTo, "LevelCard16", 0.0)]
    [InlineData("wait 86400", ScenarioCommand.Wait, "", 86400.0)]
    public void EachCommandReadsItsSubjectAndTime(string line, ScenarioCommand command, string subject, double seconds)
    {
        var step = One(line);

        // A condition keeps its quotes in the subject, while a plain name loses them: "drop spot"
        // after steer-to becomes a bare drop spot. Steps that take no time have 0 seconds, and
        // steer-to falls back to 60 like wait-until.
        Assert.Equal((command, subject, seconds), (step.command, step.subject, step.seconds));
    }

    /// <summary>
    /// Case does not matter, as space and padrt show, and some keys have short names: Esc for
    /// Escape, Enter for Return, Left for LeftArrow and a digit for its Alpha key. Names that start
    /// with Pad stand for gamepad buttons, which share the KeyCode values with the keyboard.
    /// </summary>
    [Theory]
    [InlineData("key W down", KeyCode.W, KeyAction.Down)]
    [InlineData("key space tap", KeyCode.Space, KeyAction.Tap)]
    [InlineData("key Escape up", KeyCode.Escape, KeyAction.Up)]
    [InlineData("key Esc tap", KeyCode.Escape, KeyAction.Tap)]
    [InlineData("key Enter tap", KeyCode.Return, KeyAction.Tap)]
    [InlineData("key 2 tap", KeyCode.Alpha2, KeyAction.Tap)]
    [InlineData("key LeftShift down", KeyCode.LeftShift, KeyAction.Down)]
    [InlineData("key Left down", KeyCode.LeftArrow, KeyAction.Down)]
    [InlineData("key PadA tap", KeyCode.JoystickButton0, KeyAction.Tap)]
    [InlineData("key padrt down", KeyCode.JoystickButton9, KeyAction.Down)]
    [InlineData("key PadLT up", KeyCode.JoystickButton8, KeyAction.Up)]
    [InlineData("key PadStart tap", KeyCode.JoystickButton7, KeyAction.Tap)]
    [InlineData("key PadD-Down tap", KeyCode.JoystickDown, KeyAction.Tap)]
    public void KeysAreNamedAsOnTheKeyboard(string line, KeyCode key, KeyAction action)
    {
        var step = One(line);

        Assert.Equal((ScenarioCommand.Key, key, action), (step.command, step.key, step.keyAction));
    }

    /// <summary>
    /// The last word is the value and all before it is the name, so "Mouse ScrollWheel" needs no
    /// quotes. The value goes into the step's value field.
    /// </summary>
    [Theory]
    [InlineData("axis Horizontal -1", "Horizontal", -1f)]
    [InlineData("axis Vertical 0.5", "Vertical", 0.5f)]
    [InlineData("axis Mouse ScrollWheel 0.25", "Mouse ScrollWheel", 0.25f)]
    [InlineData("axis Horizontal 0", "Horizontal", 0f)]
    public void AnAxisIsHeldAtTheLastWord(string line, string axis, float value)
    {
        var step = One(line);

        Assert.Equal((ScenarioCommand.Axis, axis, value), (step.command, step.subject, step.value));
    }

    /// <summary>
    /// The two numbers are x and then y, and they are kept together in the step's by field, not in
    /// value as for an axis. Each must lie from -1 to 1.
    /// </summary>
    [Theory]
    [InlineData("stick left 0 1", PadStick.Left, 0f, 1f)]
    [InlineData("stick right -0.5 0.25", PadStick.Right, -0.5f, 0.25f)]
    public void AStickIsHeldAtWhereItsLineSays(string line, PadStick stick, float x, float y)
    {
        var step = One(line);

        Assert.Equal((ScenarioCommand.Stick, stick, new Vector2(x, y)), (step.command, step.stick, step.by));
    }

    /// <summary>
    /// Two numbers after the name are the distances and a third is the time, 0.5 s if it is left
    /// out. So "drag "look pad" 1.5 2" moves 1.5 across and 2 down; the 2 is not taken as seconds.
    /// Quotes around the name are removed.
    /// </summary>
    [Theory]
    [InlineData("drag joystick 60 -40", "joystick", 60f, -40f, 0.5)]
    [InlineData("drag touchPad -200 0 1.25", "touchPad", -200f, 0f, 1.25)]
    [InlineData("drag \"look pad\" 1.5 2", "look pad", 1.5f, 2f, 0.5)]
    [InlineData("drag settingsPanel/musicSlider 100 0 0.2", "settingsPanel/musicSlider", 100f, 0f, 0.2)]
    public void ADragNamesItsWidgetHowFarAndHowLong(string line, string widget, float across, float down, double seconds)
    {
        var step = One(line);

        Assert.Equal((ScenarioCommand.Drag, widget, new Vector2(across, down), seconds), (step.command, step.subject, step.by, step.seconds));
    }

    /// <summary>
    /// Fractions and negative numbers are accepted. 2000 still reads while 5000 is refused further
    /// down, so the largest motion allowed lies between them.
    /// </summary>
    [Theory]
    [InlineData("mouse 40 -12", 40f, -12f)]
    [InlineData("mouse -3.5 0", -3.5f, 0f)]
    [InlineData("mouse 0 2000", 0f, 2000f)]
    public void MouseMotionIsTwoPixelCounts(string line, float dx, float dy)
    {
        var step = One(line);

        Assert.Equal((ScenarioCommand.Mouse, new Vector2(dx, dy)), (step.command, step.by));
    }

    [Fact]
    public void CommentsAndBlankLinesAreSkippedAndStepsKeepTheirLineNumbers()
    {
        var steps = ScenarioScript.Parse("# a scenario\n\nwait 1\r\n   # indented comment\nlist\n", "s.txt");

        Assert.Equal([(3, ScenarioCommand.Wait), (5, ScenarioCommand.List)], steps.Select(s => (s.line, s.command)));
    }

    /// <summary>
    /// Each reason is only the part of the message that matters, so the wording around it may
    /// change. Several rows stand just outside a limit that a row above just meets: wait 86400 is a
    /// full day and reads, 86401 does not. A drag of 0 s is refused although wait 0 is allowed. Key
    /// 2 reads but key 12 does not, so a number that names no key is not taken as a key code. The
    /// values in the form 1e300 make sure that huge numbers end as a syntax error too.
    /// </summary>
    [Theory]
    [InlineData("clik PlayButton", "unknown command 'clik'")]
    [InlineData("wait", "expected one value")]
    [InlineData("wait soon", "not 'soon'")]
    [InlineData("wait -1", "0 or more")]
    [InlineData("wait 1 2", "expected one value")]
    [InlineData("wait-until", "a condition is missing")]
    [InlineData("wait-until actve mainMenu", "unknown condition 'actve'")]
    [InlineData("wait-until scene", "is missing a value")]
    [InlineData("expect pref coins", "is missing a value")]
    [InlineData("expect text Title", "is missing a value")]
    [InlineData("wait-until scene GamePlay -2", "0 or more")]
    [InlineData("expect active \"mainMenu", "unclosed quote")]
    [InlineData("click", "a name is missing")]
    [InlineData("key W", "key KEY down|up|tap")]
    [InlineData("key W held", "not 'held'")]
    [InlineData("key Wubble down", "unknown key 'Wubble'")]
    [InlineData("key 12 down", "unknown key '12'")]
    [InlineData("axis Horizontal", "axis AXIS VALUE")]
    [InlineData("axis Horizontal 2", "from -1 to 1")]
    [InlineData("axis Horizontal left", "not 'left'")]
    [InlineData("stick left 0", "stick left|right X Y")]
    [InlineData("stick middle 0 1", "not 'middle'")]
    [InlineData("stick right 1.5 0", "from -1 to 1")]
    [InlineData("key PadZ tap", "unknown key 'PadZ'")]
    [InlineData("mouse 40", "mouse DX DY")]
    [InlineData("mouse 40 left", "mouse DX DY")]
    [InlineData("mouse 1 2 3", "mouse DX DY")]
    [InlineData("mouse 5000 0", "mouse DX DY")]
    [InlineData("close-ad now", "takes nothing after it")]
    [InlineData("list all", "takes nothing after it")]
    [InlineData("screenshot", "a name is missing")]
    [InlineData("steer-to", "a name is missing")]
    [InlineData("drag joystick", "drag NAME DX DY [S]")]
    [InlineData("drag joystick 10", "drag NAME DX DY [S]")]
    [InlineData("drag 10 20", "drag NAME DX DY [S]")]
    [InlineData("drag joystick 10 20 0", "more than 0 and at most 60 s")]
    [InlineData("drag joystick 10 20 1e300", "more than 0 and at most 60 s")]
    [InlineData("drag joystick 1e9 0", "at most 10000 canvas units")]
    [InlineData("scroll-to", "a name is missing")]
    [InlineData("wait 1e300", "at most a day")]
    [InlineData("wait 86401", "at most a day")]
    [InlineData("wait-until scene GamePlay 1e9", "at most a day")]
    [InlineData("steer-to pickUpSpot 100000", "at most a day")]
    [InlineData("expect not", "a condition is missing")]
    [InlineData("expect not actve mainMenu", "unknown condition 'actve'")]
    [InlineData("expect sound mm", "is missing a value")]
    [InlineData("expect sound mm loud", "playing or stopped, not 'loud'")]
    [InlineData("expect count BackButton some", "a whole number")]
    [InlineData("expect count BackButton -1", "a whole number")]
    public void ALineThatDoesNotReadNamesItsFileLineAndReason(string line, string reason)
    {
        // The bad line comes third, after a good step and a comment, so the reported number is
        // right only if skipped lines are counted. One bad line refuses the whole script, although
        // the lines around it read.
        var e = Assert.Throws<ScenarioSyntaxException>(() => ScenarioScript.Parse($"wait 1\n# fine so far\n{line}\nwait 1", "menu.txt"));

        Assert.Equal(3, e.line);
        // The message carries the file and line in front, while the reason property holds the
        // cause to search for.
        Assert.StartsWith("menu.txt:3: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(reason, e.reason, StringComparison.Ordinal);
    }
}
