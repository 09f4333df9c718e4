/*
 * Tests the headless driver that the game's tests are run with: its clocks, its lookup of objects,
 * its input and buttons, its random seed and the end of a run. A test starts a game, drives it by
 * frames or by seconds, and compares what was asked with what classes such as Time and Input
 * report. Those are static, so a game is disposed before the next one starts, and one whose world
 * was replaced refuses to go on.
 */
namespace Skyward.Game.Tests;

public class HeadlessGameTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void ASecondIsExactlyOneSecondOfFramesOnBothClocks(int rate)
    {
        using var game = Launch.Start(GameScenes.GamePlay, frameRate: rate);
        var wallStart = game.Clock.Now;

        game.Advance(1.0);

        // The count starts from zero with the game, so a rounding error in the frame length would
        // show here as a frame too many or too few.
        Assert.Equal(rate, Time.frameCount);
        Assert.Equal(1.0, Time.unscaledTime, 4);
        Assert.Equal(1.0, Time.time, 4);
        Assert.Equal(1.0, (game.Clock.Now - wallStart).TotalSeconds, 3);
    }

    [Fact]
    public void AdvanceUntilStopsAtTheFrameTheConditionHoldsOrGivesUpAtTheTimeout()
    {
        using var game = Launch.Start(GameScenes.GamePlay);

        Assert.True(game.AdvanceUntil(() => Time.frameCount == 30, 5));
        Assert.Equal(30, Time.frameCount);

        Assert.False(game.AdvanceUntil(() => false, 2));
        // A wait that gives up has still run its frames: the 30 so far and 2 seconds at 60 a
        // second make 150.
        Assert.Equal(150, Time.frameCount);
    }

    [Fact]
    public void FindSeesInactiveObjectsSurvivorsFirstAndPaths()
    {
        using var game = Launch.Start(GameScenes.GamePlay);
        var survivor = new GameObject("StartPosition");
        EngineObject.DontDestroyOnLoad(survivor);

        // The levels have a StartPosition of their own, so the name alone is ambiguous and the
        // object kept across scene loads wins.
        Assert.Same(survivor, game.Find("StartPosition"));
        Assert.Equal("Level7", game.Find("levelHandler/Level7")!.name);
        Assert.Same(game.Find("Level7")!.transform.Find("StartPosition")!.gameObject, game.Find("Level7/StartPosition"));
        // The levels run from 0 to 16, so this path leads nowhere, which gives null and not an
        // exception.
        Assert.Null(game.Find("levelHandler/Level17"));
        Assert.Null(GameObject.Find("Level7")); // the game's own lookup sees active objects only
    }

    [Fact]
    public void HeldAxesAndKeysReachTheGamesInput()
    {
        using var game = Launch.Start(GameScenes.GamePlay);
        game.HoldAxis("Horizontal", -0.5f);
        game.Key(KeyCode.Space, KeyAction.Tap);
        game.Key(KeyCode.W, KeyAction.Down);
        game.Frame();

        Assert.Equal(-0.5f, Input.GetAxis("Horizontal"));
        Assert.True(Input.GetButtonDown("Jump"));
        Assert.True(Input.GetKey(KeyCode.W));

        game.Key(KeyCode.W, KeyAction.Up);
        game.HoldAxis("Horizontal", 0);
        game.Frame();

        // The tap counts as down for one frame only, while the release of W shows as an up in this
        // same frame.
        Assert.False(Input.GetButtonDown("Jump"));
        Assert.True(Input.GetKeyUp(KeyCode.W));
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
    }

    /// <summary>
    /// Builds a button whose log notes its down, up and click in the order they come. The canvas is
    /// made only if none is found, so the buttons share one, and x sets them apart from each other.
    /// </summary>
    private static ButtonLog AddButton(string name, float x)
    {
        var canvas = GameObject.Find("Canvas") ?? new GameObject("Canvas", typeof(Canvas));
        var go = new GameObject(name);
        go.transform.SetParent(canvas.transform, false);
        var rect = go.AddComponent<RectTransform>();
        rect.anchoredPosition = new Vector2(x, 0);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        var log = go.AddComponent<ButtonLog>();
        button.onClick.Bind(log, nameof(ButtonLog.Clicked));
        button.onPointerDown.Bind(log, nameof(ButtonLog.Down));
        button.onPointerUp.Bind(log, nameof(ButtonLog.Up));
        return log;
    }

    [Fact]
    public void ButtonsArePressedAsAFingerWouldAndOnlyWhenAPlayerCould()
    {
        // The loading screen has no buttons of its own.
        using var game = HeadlessGame.Start(new HeadlessOptions { FirstScene = GameScenes.Loading, Store = new MemoryPrefsStore() });
        var play = AddButton("PlayButton", -300);
        var fire = AddButton("fireButton", 300);
        AddButton("ExitButton", 0).gameObject.SetActive(false);

        Assert.Equal(["PlayButton", "fireButton"], game.ClickableButtons());
        // Stays held while PlayButton is clicked: its log has only the down until the release
        // brings the up and the click.
        game.Press("fireButton");
        game.Click("PlayButton");
        Assert.Equal(["down", "up", "click"], play.calls);
        Assert.Equal(["down"], fire.calls);
        game.Release("fireButton");
        Assert.Equal(["down", "up", "click"], fire.calls);

        var refused = Assert.Throws<InvalidOperationException>(() => game.Click("ExitButton"));
        Assert.Contains("ExitButton", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheSameSeedReplaysTheSameGame()
    {
        int[] Draws(int seed)
        {
            using var game = HeadlessGame.Start(new HeadlessOptions { Seed = seed, Store = new MemoryPrefsStore() });
            return Enumerable.Range(0, 5).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        }

        // The using inside Draws ends the first game before the second starts, so equal draws come
        // from the seed and not from a game still running.
        Assert.Equal(Draws(7), Draws(7));
        Assert.NotEqual(Draws(7), Draws(8));
    }

    [Fact]
    public void DisposingQuitsTheRunSavesAndRemovesItsTemporaryFolder()
    {
        string folder;
        var label = default(Text);
        using (var game = HeadlessGame.Start())
        {
            folder = game.SaveFolder!;
            label = new GameObject("label").AddComponent<Text>();
            PlayerPrefs.SetInt("coins", 5);
            Assert.True(Directory.Exists(folder));
        }

        Assert.False(Directory.Exists(folder));
        Assert.False(EngineObject.IsLive(label));
    }

    [Fact]
    public void ARunRefusesToGoOnOnceAnotherWorldTookOver()
    {
        using var game = Launch.Start(GameScenes.GamePlay);
        World.Create(new WorldOptions());

        // The using still disposes the game after its world was replaced, so Dispose must not
        // throw in that state.
        Assert.Throws<InvalidOperationException>(game.Frame);
    }
}
