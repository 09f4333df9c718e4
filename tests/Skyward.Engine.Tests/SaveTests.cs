/*
 * Checks that PlayerPrefs values survive from one run of the game to the next, and what happens
 * when the save is damaged, locked or missing. NewRun plays the part of a restart: it creates a
 * new world and attaches a store, which loads what an earlier run wrote. Changes are held in
 * memory and reach the store at the end of a frame, on PlayerPrefs.Save or on quit. The file tests
 * work in a temporary folder and also compare its file names, so leftover or missing files are
 * noticed.
 */
using System.Text;
using System.Text.Json;

namespace Skyward.Engine.Tests;

public class SaveTests
{
    /// <summary>
    /// The clock is fixed because its time goes into the name of a save that is moved aside, which
    /// lets the tests spell that name out.
    /// </summary>
    private static readonly DateTime Noon = new(2025, 3, 4, 12, 30, 15, DateTimeKind.Utc);

    /// <summary>
    /// The world must exist before UseStore, since the values live in a table of that world's
    /// PrefsSystem. The store is read during this call, so a damaged save has been dealt with by
    /// the time it returns.
    /// </summary>
    private static World NewRun(IPrefsStore store)
    {
        var world = World.Create(new WorldOptions { RethrowHookExceptions = true, Clock = new ManualClock(Noon) });
        PlayerPrefs.UseStore(store);
        return world;
    }

    /// <summary>
    /// One value for each type, plus awkward ones: NaN, which JSON cannot write as a number, and a
    /// string with quotes, a non-ASCII letter and a line break. ReadingTheSaveBack also edits the
    /// 550 in the written text, so the two must change together.
    /// </summary>
    private static void WriteSomeProgress()
    {
        PlayerPrefs.SetInt("coins", 550);
        PlayerPrefs.SetFloat("musicValue", 0.25f);
        PlayerPrefs.SetFloat("odd", float.NaN);
        PlayerPrefs.SetString("sysString", "638712345678901234");
        PlayerPrefs.SetString("quote", "\"she said\" \u00e9\n");
    }

    [Theory]
    [InlineData("file")]
    [InlineData("memory")]
    public void ValuesSurviveARestartOfTheStoreWithTheirTypes(string kind)
    {
        using var temp = new TempFolder();
        IPrefsStore memory = new MemoryPrefsStore();
        // The file kind opens a new store on the same folder, so values have to come from disk.
        // The memory kind hands back the same instance, as a new one would be empty.
        IPrefsStore Store() => kind == "file" ? new FilePrefsStore(temp.path) : memory;

        // The tick comes before the values are set, so this run has nothing to write at its
        // frame's end.
        NewRun(Store()).Tick(1f / 60f);
        WriteSomeProgress();
        NewRun(Store()); // the first run ended without its frame's end

        Assert.False(PlayerPrefs.HasKey("coins"));

        var run = NewRun(Store());
        WriteSomeProgress();
        // This time the frame ends after the changes, which is what writes them to the store.
        run.Tick(1f / 60f);
        NewRun(Store());

        Assert.Equal(550, PlayerPrefs.GetInt("coins"));
        Assert.Equal(0.25f, PlayerPrefs.GetFloat("musicValue"));
        Assert.True(float.IsNaN(PlayerPrefs.GetFloat("odd")));
        Assert.Equal("638712345678901234", PlayerPrefs.GetString("sysString"));
        Assert.Equal("\"she said\" \u00e9\n", PlayerPrefs.GetString("quote"));
        Assert.Equal(-1, PlayerPrefs.GetInt("musicValue", -1)); // stored as a float, not an int
        Assert.Equal("", PlayerPrefs.GetString("missing"));
    }

    [Fact]
    public void TheFileHoldsExactlyTheVersionAndTheThreeTables()
    {
        using var temp = new TempFolder();
        NewRun(new FilePrefsStore(temp.path));
        PlayerPrefs.SetInt("LevelsUnlocked", 3);
        PlayerPrefs.SetFloat("fxValue", 0.5f);
        PlayerPrefs.SetString("differnce", "00:10:00");
        // Save writes at once, so no tick is needed before the file is read.
        PlayerPrefs.Save();

        using var doc = JsonDocument.Parse(File.ReadAllBytes(temp.File("save.json")));
        var root = doc.RootElement;
        // The comparison is ordered and complete: a new top-level property, or a different order,
        // fails here.
        Assert.Equal(["version", "ints", "floats", "strings"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        Assert.Equal(3, root.GetProperty("ints").GetProperty("LevelsUnlocked").GetInt32());
        Assert.Equal(0.5f, root.GetProperty("floats").GetProperty("fxValue").GetSingle());
        Assert.Equal("00:10:00", root.GetProperty("strings").GetProperty("differnce").GetString());
        // The temporary file used for writing must be gone once the save is done.
        Assert.Equal(["save.json"], temp.Names());
    }

    [Fact]
    public void TheStoreIsWrittenOnceAtTheEndOfAFrameWithAChangeAndOnQuit()
    {
        var store = new MemoryPrefsStore();
        var world = NewRun(store);

        // A frame without a change must not touch the store.
        world.Tick(1f / 60f);
        Assert.Equal(0, store.writes);

        PlayerPrefs.SetInt("coins", 50);
        // Two changes in one frame lead to one write, with the last value.
        PlayerPrefs.SetInt("coins", 100);
        Assert.Equal(100, PlayerPrefs.GetInt("coins")); // visible at once
        world.Tick(1f / 60f);
        Assert.Equal(1, store.writes);

        PlayerPrefs.SetInt("coins", 100); // the same value is no change
        world.Tick(1f / 60f);
        Assert.Equal(1, store.writes);

        PlayerPrefs.DeleteKey("coins");
        // The deletion is still pending, as no frame has ended since. Quitting has to write it,
        // which makes the second write.
        world.NotifyQuit();
        Assert.Equal(2, store.writes);
        Assert.False(store.Load().HasKey("coins"));
    }

    [Fact]
    public void ACrashBetweenTheTemporaryFileAndTheRenameLeavesTheOldSave()
    {
        using var temp = new TempFolder();
        var store = new FilePrefsStore(temp.path);
        NewRun(store);
        PlayerPrefs.SetInt("coins", 50);
        PlayerPrefs.Save();
        var before = File.ReadAllBytes(temp.File("save.json"));

        // The hook runs once the temporary file is written and before it replaces save.json, so
        // throwing here stops the save at its most delicate point.
        store.beforeRename = () => throw new IOException("power cut");
        PlayerPrefs.SetInt("coins", 5000);
        // The failed write must not throw into the game; it is logged, and the temporary file is
        // removed.
        PlayerPrefs.Save();

        Assert.Equal(before, File.ReadAllBytes(temp.File("save.json")));
        Assert.Contains(World.Current.log.Lines(), l => l.Contains("Could not write the save: power cut", StringComparison.Ordinal));
        Assert.Equal(["save.json"], temp.Names());

        // A real crash leaves the half-written temporary file; the next run ignores and removes it.
        File.WriteAllText(temp.File("save.json.tmp"), "{\"version\":1,\"ints\":{\"coins\":50");
        NewRun(new FilePrefsStore(temp.path));
        Assert.Equal(50, PlayerPrefs.GetInt("coins"));
        Assert.Equal(["save.json"], temp.Names());
    }

    /// <summary>
    /// One bad value is enough to set the whole file aside: 9999999999 does not fit an int, whose
    /// largest value is 2147483647. A missing table, a missing version and version 2 count as
    /// unreadable too, even where the rest is well-formed JSON.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("{\"version\":1,\"ints\":{\"coins\":50")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":{},\"floats\":{},\"strings\":{}}")]
    [InlineData("{\"version\":2,\"ints\":{},\"floats\":{},\"strings\":{}}")]
    [InlineData("{\"version\":1,\"ints\":{\"coins\":\"fifty\"},\"floats\":{},\"strings\":{}}")]
    [InlineData("{\"version\":1,\"ints\":{\"coins\":9999999999},\"floats\":{},\"strings\":{}}")]
    [InlineData("{\"version\":1,\"ints\":{},\"floats\":{\"fxValue\":\"loud\"},\"strings\":{}}")]
    [InlineData("{\"version\":1,\"ints\":{},\"floats\":{},\"strings\":{\"sysString\":7}}")]
    [InlineData("{\"version\":1,\"ints\":{},\"floats\":{}}")]
    [InlineData("{\"version\":1,\"ints\":{},\"floats\":{},\"strings\":{\"x\":\"\u00ff\u00fe\"}}")] // bytes that are not UTF-8
    public void AnUnreadableSaveIsMovedAsideAndTheGameStartsFresh(string content)
    {
        using var temp = new TempFolder();
        // Latin-1 writes each of these characters as one byte, so the last row really puts FF and
        // FE on disk, bytes that cannot occur in UTF-8. Encoding the text as UTF-8 would have made
        // it valid.
        var bytes = Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(temp.File("save.json"), bytes);

        var world = NewRun(new FilePrefsStore(temp.path));

        Assert.False(PlayerPrefs.HasKey("coins"));
        Assert.Equal(["save.json.corrupt-20250304T123015Z"], temp.Names());
        // The copy must be byte for byte what was found, so a player's data can still be looked
        // into.
        Assert.Equal(bytes, File.ReadAllBytes(temp.File("save.json.corrupt-20250304T123015Z")));
        Assert.Single(world.log.Lines(), l => l.Contains("moved aside as save.json.corrupt-20250304T123015Z", StringComparison.Ordinal));

        // With the damaged file out of the way, saving works as usual and the next run finds the
        // new value.
        PlayerPrefs.SetInt("coins", 1);
        world.Tick(1f / 60f);
        NewRun(new FilePrefsStore(temp.path));
        Assert.Equal(1, PlayerPrefs.GetInt("coins"));
    }

    [Theory]
    [InlineData("as written", true)]
    [InlineData("a value changed on disk", false)]
    [InlineData("an int turned float on disk", false)]
    [InlineData("not a save", false)]
    public void ReadingTheSaveBackTellsWhetherItHoldsWhatTheRunHoldsAndTouchesNothing(string disk, bool same)
    {
        using var temp = new TempFolder();
        var store = new FilePrefsStore(temp.path);
        var world = NewRun(store);
        WriteSomeProgress();
        world.Tick(1f / 60f);
        var text = File.ReadAllText(temp.File("save.json"));
        // The edits match the spacing the store writes, such as "coins": 550. If that layout
        // changed, Replace would find nothing, the text would stay as written, and the row would
        // fail because the tables still agree.
        text = disk switch
        {
            "a value changed on disk" => text.Replace("550", "551", StringComparison.Ordinal),
            "an int turned float on disk" => text.Replace("\"coins\": 550", "\"x\": 0", StringComparison.Ordinal)
                .Replace("\"floats\": {", "\"floats\": {\"coins\": 550,", StringComparison.Ordinal),
            "not a save" => "{",
            _ => text,
        };
        File.WriteAllText(temp.File("save.json"), text);

        var back = store.ReadBack(out var problem);

        // A file that cannot be read gives null, which counts as not the same. A file that differs
        // but can be read is no problem, so only the last row sets one.
        Assert.Equal(same, back?.HoldsTheSameAs(world.GetSystem<PrefsSystem>().table) ?? false);
        Assert.Equal(disk == "not a save", problem is not null);
        // Unlike loading at the start of a run, reading back leaves even an unreadable file where
        // it is.
        Assert.Equal(["save.json"], temp.Names());
        Assert.Equal(text, File.ReadAllText(temp.File("save.json")));
    }

    [Fact]
    public void TwoUnreadableSavesInTheSameSecondKeepBothCopies()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("save.json"), "first");
        NewRun(new FilePrefsStore(temp.path));
        // The clock stands still, so the second file would get the same name as the first; the -2
        // keeps it from overwriting that copy.
        File.WriteAllText(temp.File("save.json"), "second");
        NewRun(new FilePrefsStore(temp.path));

        Assert.Equal(["save.json.corrupt-20250304T123015Z", "save.json.corrupt-20250304T123015Z-2"], temp.Names());
        Assert.Equal("second", File.ReadAllText(temp.File("save.json.corrupt-20250304T123015Z-2")));
    }

    [Fact]
    public void ASaveThatCannotBeOpenedIsLeftAloneAndTheRunPlaysWithoutSaving()
    {
        using var temp = new TempFolder();
        var content = "{\"version\":1,\"ints\":{\"coins\":850},\"floats\":{},\"strings\":{}}";
        File.WriteAllText(temp.File("save.json"), content);

        World world;
        // FileShare.None holds the file exclusively. The lock stays until after the tick and the
        // quit, so both moments at which a change is normally written pass while it is held.
        using (new FileStream(temp.File("save.json"), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            world = NewRun(new FilePrefsStore(temp.path)); // another program holds the file: it cannot be opened
            PlayerPrefs.SetInt("coins", 1);
            world.Tick(1f / 60f);
            world.NotifyQuit();
        }

        Assert.Equal(1, PlayerPrefs.GetInt("coins")); // play goes on in memory
        Assert.Equal(["save.json"], temp.Names());
        // The save is unchanged: a file that could not be opened may be perfectly good, so it is
        // neither moved aside nor replaced by this run's values.
        Assert.Equal(content, File.ReadAllText(temp.File("save.json")));
        // One line in all, so the tick and the quit add no further messages after the first.
        Assert.Single(world.log.Lines());
        Assert.Contains("could not be opened", world.log.Lines()[0], StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingFileIsAFreshInstallAndNothingIsWrittenUntilAChange()
    {
        using var temp = new TempFolder();
        var folder = Path.Combine(temp.path, "not yet made");
        var world = NewRun(new FilePrefsStore(folder));
        world.Tick(1f / 60f);

        // Neither attaching the store nor a frame without changes may create the folder; the first
        // real write below does.
        Assert.False(Directory.Exists(folder));
        Assert.Empty(world.log.Lines());

        PlayerPrefs.SetInt("ConsentDialouge", 1);
        world.Tick(1f / 60f);
        Assert.True(File.Exists(Path.Combine(folder, "save.json")));
    }
}
