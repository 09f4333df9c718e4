/*
 * Checks the game's content: the set-up of each level, the names of the dialogues, the list of
 * scenes and levels, and the point a level starts from. The first three tests run a headless game
 * on an empty in-memory save; the last builds a small world by hand. To set up a level, the test
 * chooses the current level, switches the level handler on and reads the events it raises as text
 * from an EventRecorder.
 */
namespace Skyward.Game.Tests;

public class GamePlayContentTests
{
    [Theory]
    [InlineData(0, "2")]
    [InlineData(1, "1")]
    [InlineData(2, "2")]
    [InlineData(3, "3")]
    [InlineData(4, "2")]
    [InlineData(5, "4")]
    [InlineData(6, "2")]
    [InlineData(7, "2")]
    [InlineData(8, "3")]
    [InlineData(9, "2")]
    [InlineData(10, "2")]
    [InlineData(11, "2")]
    [InlineData(12, "2")]
    [InlineData(13, "2")]
    [InlineData(14, "3")]
    [InlineData(15, "3")]
    [InlineData(16, "1")]
    public void EveryLevelOfTheGameSceneSetsUpWithItsKindsAndObjective(int level, string kinds)
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { FirstScene = GameScenes.GamePlay, Store = new MemoryPrefsStore() });
        // Subscribed before the set-up is switched on, so that events raised as it wakes are heard
        // too.
        using var recorder = new EventRecorder(typeof(LevelHandler));
        GameConstants.currentLevel = level;
        var setUp = game.Find("levelHandler")!;
        Assert.False(setUp.activeSelf); // the routing turns it on

        setUp.SetActive(true);
        game.Find(HudBuilder.Name)!.SetActive(true); // as the routing wakes it, before the set-up's first Start
        game.Advance(11.1);
        // Asked for last, so that the objective's text is the final event, as the check of
        // raised[^1] needs.
        LevelHandler.instance!.SetObjectiveText();

        var raised = recorder.Raised.ToList();
        // Cuts the 13 characters of "SetLevelType(" and the closing bracket, so "SetLevelType(2)"
        // gives "2". A type raised twice would join to "2 2" and fail.
        Assert.Equal(kinds, string.Join(' ', raised.Where(e => e.StartsWith("SetLevelType", StringComparison.Ordinal)).Select(e => e[13..^1])));
        // Kinds 2 and 3 have a pick-up, kinds 1 and 3 enemies to kill, and kind 4 neither. Level
        // 16 is the exception: of kind 1, yet it sets no number of enemies above zero.
        Assert.Equal(kinds is "2" or "3" && level <= 15, raised.Contains("SetPickUpPosition(PickingPosition)"));
        Assert.Equal(kinds is "1" or "3" && level <= 15, raised.Any(e => e.StartsWith("SetEnemiesToKill(", StringComparison.Ordinal) && e != "SetEnemiesToKill(0)"));
        Assert.Contains("SetStartPosition(StartPosition)", raised);
        Assert.True(game.Find($"levelHandler/Level{level}")!.activeSelf);
        Assert.Matches(@"^SetLevelObjectiveText\(\w.{20,}\)$", raised[^1]);
    }

    [Fact]
    public void EveryDialogueOfTheGameSceneHasANameOfItsOwnSoAPathToItsButtonsNamesOne()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { FirstScene = GameScenes.GamePlay, Store = new MemoryPrefsStore() });

        var dialogues = SceneManager.GetActiveScene().rootObjects.SelectMany(root => root.GetComponentsInChildren<Transform>(true)).Select(t => t.name)
            .Where(name => name.EndsWith("Dialogue", StringComparison.Ordinal) || name.EndsWith("Dialog", StringComparison.Ordinal)).ToList();

        // Shows that the search found dialogues at all, since an empty list would pass the check
        // for duplicates.
        Assert.Contains("pauseDialogue", dialogues);
        Assert.Empty(dialogues.GroupBy(name => name).Where(named => named.Count() > 1).Select(named => named.Key));
    }

    [Fact]
    public void TheGameHasItsFourScenesAndOpensOnTheSplash()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { Store = new MemoryPrefsStore() });

        Assert.Equal("Splash", SceneManager.GetActiveScene().name);
        Assert.All(["Splash", "Consent", "Loading", "GamePlay"], name => Assert.True(SceneManager.IsRegistered(name), name));
        Assert.Equal(17, LevelTable.Levels.Count);
        Assert.Equal(Enumerable.Range(0, 17), LevelTable.Levels.Select(l => l.number));
    }

    [Fact]
    public void TheStartingPointChangerStandsOnTheCurrentLevelsFirstPoint()
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        var levels = new GameObject("Levels");
        levels.transform.position = new Vector3(100, 0, 0);
        for (var i = 0; i < 3; i++)
        {
            var group = new GameObject($"Level{i}").transform;
            group.SetParent(levels.transform, false);
            var point = new GameObject("point").transform;
            point.SetParent(group, false);
            point.localPosition = new Vector3(i, 2 * i, 3 * i);
            point.localRotation = Quat.Euler(0, 30 * i, 0);
            new GameObject("other").transform.SetParent(group, false);
        }
        GameConstants.currentLevel = 2;
        var changer = new GameObject("hero");
        // Inactive until Levels is set, so that the component doesn't wake without them.
        changer.SetActive(false);
        changer.AddComponent<StartingPositionChanger>().Levels = levels;
        changer.SetActive(true);

        World.Current.Tick(1f / 60f);

        // The point is the first child of Level2: (100, 0, 0) + (2, 4, 6), turned by 2 * 30
        // degrees. Standing on "other" would give (100, 0, 0).
        Assert.Equal(new Vector3(102, 4, 6), changer.transform.position);
        Assert.True(Quat.Angle(Quat.Euler(0, 60, 0), changer.transform.rotation) < 0.01f);
    }
}
