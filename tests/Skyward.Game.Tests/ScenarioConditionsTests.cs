/*
 * Tests ScenarioConditions, which judges one-line conditions such as "pref coins 550" against a
 * running headless game. Stage launches the game and then plants known preferences, static fields,
 * a label, a time scale and a log line for the conditions to find. Each test evaluates a condition
 * on that staged game and compares the holds flag of the outcome, using its seen text as the
 * failure message. The tests on facing and seeing add their own camera and objects first, and the
 * last test expects malformed conditions to throw.
 */
namespace Skyward.Game.Tests;

public class ScenarioConditionsTests
{
    /// <summary>
    /// Writes its values after the launch, so they are what the conditions find and not input to
    /// the launch. The game comes back still running, and the caller has to dispose it, which is
    /// why each test wraps it in a using.
    /// </summary>
    private static (HeadlessGame game, ScenarioConditions conditions) Stage()
    {
        var game = Launch.Start(GameScenes.GamePlay);
        PlayerPrefs.SetInt(MyPlayerPrefs.coins, 550);
        PlayerPrefs.SetFloat(MyPlayerPrefs.musicValue, 0.4f);
        PlayerPrefs.SetString("sysString", "638712345678901234");
        PlayerPrefs.SetString("player name", "Ada");
        GameConstants.currentLevel = 3;
        GameConstants.PlayLevel = true;
        GameConstants.difference = TimeSpan.FromMinutes(10);
        new GameObject("Score Label").AddComponent<Text>().text = "Coins: 550";
        Time.timeScale = 0.3f;
        Log.Write("[MONETA] ShowInterstitial");
        return (game, new ScenarioConditions(game));
    }

    /// <summary>
    /// The rows pin how values compare. Numbers compare as numbers: 550.0 matches the stored 550
    /// and 0.40000001 matches 0.4f, while 55 is no match for 550. Stored strings are case-sensitive
    /// (Ada, not ada), but scene names and the field value TRUE are not. A missing object is
    /// neither active nor inactive, and a missing preference is absent, not 0. A name with spaces
    /// needs quotes where a value follows it, though "active Score Label" works without them.
    /// </summary>
    [Theory]
    [InlineData("inactive levelHandler", true)]
    [InlineData("active levelHandler", false)]
    [InlineData("inactive levelHandler/Level3/StartPosition", true)]
    [InlineData("active Score Label", true)]
    [InlineData("active \"Score Label\"", true)]
    [InlineData("active nothing", false)]
    [InlineData("inactive nothing", false)]
    [InlineData("scene GamePlay", true)]
    [InlineData("scene gameplay", true)]
    [InlineData("scene Loading", false)]
    [InlineData("pref coins 550", true)]
    [InlineData("pref coins 550.0", true)]
    [InlineData("pref coins 55", false)]
    [InlineData("pref musicValue 0.4", true)]
    [InlineData("pref musicValue 0.40000001", true)]
    [InlineData("pref musicValue 0.41", false)]
    [InlineData("pref sysString 638712345678901234", true)]
    [InlineData("pref \"player name\" Ada", true)]
    [InlineData("pref \"player name\" ada", false)]
    [InlineData("pref RateUs absent", true)]
    [InlineData("pref coins absent", false)]
    [InlineData("pref RateUs 0", false)]
    [InlineData("text \"Score Label\" Coins: 550", true)]
    [InlineData("text \"Score Label\" Coins: 551", false)]
    [InlineData("text levelHandler anything", false)]
    [InlineData("log [MONETA] ShowInterstitial", true)]
    [InlineData("log PlayingWarRobots", false)]
    [InlineData("timescale 0.3", true)]
    [InlineData("timescale 1", false)]
    [InlineData("field GameConstants.currentLevel 3", true)]
    [InlineData("field GameConstants.currentLevel 4", false)]
    [InlineData("field GameConstants.PlayLevel TRUE", true)]
    [InlineData("field GameConstants.takeToMm false", true)]
    [InlineData("field GameConstants.TotalLevels 15.0", true)]
    [InlineData("field GameConstants.difference 00:10:00", true)]
    [InlineData("field LevelHandler.instance null", true)]
    [InlineData("field MyPlayerPrefs.prev_robot robot", true)]
    public void ConditionsReadTheRunningGame(string condition, bool holds)
    {
        var (game, conditions) = Stage();
        using (game)
        {
            var outcome = conditions.Evaluate(condition);
            // Compares the two flags instead of asserting holds, so a row that expects false fails
            // when its condition wrongly holds.
            Assert.True(outcome.holds == holds, $"{condition}: {outcome.seen}");
        }
    }

    [Fact]
    public void AnObjectsTextAndAFieldFollowTheGameAsItRuns()
    {
        var (game, conditions) = Stage();
        using (game)
        {
            // Replaces the staged 0.3, because the closing check reads Time.time, which runs at
            // the time scale.
            Time.timeScale = 1f;
            // Has to come before the field check: LevelHandler.instance is null while this object
            // sleeps and is set as soon as it wakes, with no frame between. The staged
            // currentLevel of 3 is why Level3 is the one awaited.
            game.Find("levelHandler")!.SetActive(true);
            // The condition gives the name in lower case, yet the outcome reports it as the game
            // spells it. The whole outcome is compared, so the wording of seen is fixed here too.
            Assert.Equal(new ConditionOutcome(true, "found levelHandler"), conditions.Evaluate("field LevelHandler.instance levelhandler"));
            Assert.True(game.AdvanceUntil(() => conditions.Evaluate("active Level3").holds, 10));
            Assert.InRange(Time.time, 9f, 9.1f);
        }
    }

    /// <summary>
    /// The number after facing is the widest angle allowed, in degrees. "half right" at (14, 14)
    /// lies 45 degrees off north, so 30 fails and 50 passes. Height is left out: "behind" is
    /// exactly 180 degrees round on the ground and fails 179, whereas its 1 m of height would bring
    /// a full 3D angle down to about 177 and let it pass. "far right" is some 87 degrees off and so
    /// outside the view.
    /// </summary>
    [Theory]
    [InlineData("facing ahead 30", true)]
    [InlineData("facing \"half right\" 30", false)]
    [InlineData("facing \"half right\" 50", true)]
    [InlineData("facing behind 179", false)]
    [InlineData("facing thug 30", true)]
    [InlineData("sees ahead", true)]
    [InlineData("sees \"behind the wall\"", false)]
    [InlineData("sees \"behind the tree\"", true)]
    [InlineData("sees behind", false)]
    [InlineData("sees \"far right\"", false)]
    [InlineData("sees nothing", false)]
    public void FacingAndSeeingReadTheViewOnTheScreen(string condition, bool holds)
    {
        var (game, conditions) = Stage();
        using (game)
        {
            // A view at the origin looking north, over a wall to the north-west and past a tree to the north-east.
            var view = new GameObject("testView");
            // The high depth is there to make this camera the view the conditions read, ahead of
            // those the scene brought.
            view.AddComponent<Camera>().depth = 100f;
            Thing("ahead", new Vector3(0f, 1f, 20f));
            Thing("half right", new Vector3(14f, 1f, 14f));
            Thing("far right", new Vector3(20f, 1f, 1f));
            Thing("behind", new Vector3(0f, 1f, -20f));
            Thing("behind the wall", new Vector3(-5f, 1f, 20f));
            // The line from the origin to (-5, 1, 20) crosses z = 10 at (-2.5, 0.5), the very
            // centre of this box, so the wall hides the thing.
            new GameObject("wall") { transform = { position = new Vector3(-2.5f, 0.5f, 10f) } }.AddComponent<BoxCollider>().size = new Vector3(4f, 4f, 1f);
            Thing("behind the tree", new Vector3(5f, 1f, 20f));
            // Of the two thugs, the one still standing ahead is the one to turn to, not the fallen one close behind.
            Thing("thug", new Vector3(0f, 0f, -3f));
            Thing("thug", new Vector3(1f, 1f, 25f));
            // Tags only the last thug listed, which relies on AllObjects giving objects in order
            // of creation. The untagged one is 3 m away and the tagged one about 25 m, so choosing
            // by distance alone would fail the "facing thug 30" row.
            game.World.AllObjects().Last(g => g.name == "thug").tag = "Enemy";
            // The sight line to (5, 1, 20) passes through this collider at (2.5, 0.5, 10), yet the
            // row expects the thing to be seen: a tree does not block sight as the wall does.
            var tree = Kit.Tree(null!, "tree", new Vector3(2.5f, -1f, 10f));
            tree.AddComponent<BoxCollider>().size = new Vector3(2f, 8f, 2f);
            game.Frame();

            var outcome = conditions.Evaluate(condition);
            Assert.True(outcome.holds == holds, $"{condition}: {outcome.seen}");
        }
    }

    [Fact]
    public void FacingTurnsToTheEnemyNearestThePlayersCharacterNotTheCamera()
    {
        var (game, conditions) = Stage();
        using (game)
        {
            // The view looks north over the character's shoulder from 4 m behind him. Of two robots, the one ahead is
            // the nearer to him; the one behind is the nearer to the camera, and turning to face it would swing the
            // camera round to its other side, where the robot ahead is the nearer again.
            var view = new GameObject("testView");
            view.AddComponent<Camera>().depth = 100f;
            // Switches off the players the scene brought, so that the hero made next is the only
            // active object with the tag. ToList fixes the set before its members change.
            foreach (var player in game.World.AllObjects().Where(g => g.CompareTag(Minimap.PlayerTag)).ToList()) player.SetActive(false);
            new GameObject("hero") { tag = Minimap.PlayerTag, transform = { position = new Vector3(0f, 0f, 4f) } };
            // From the hero at z = 4 this robot is 22 m off and the other 24 m. From the camera at
            // z = 0 they are 26 m and 20 m, so the two ways of measuring choose different robots.
            Thing("robot", new Vector3(0f, 1f, 26f));
            Thing("robot", new Vector3(0f, 1f, -20f));
            foreach (var robot in game.World.AllObjects().Where(g => g.name == "robot")) robot.tag = "Enemy";
            game.Frame();

            // Allows 1 degree: the robot ahead is at 0 and the one behind at 180, so only the
            // right choice can pass.
            var outcome = conditions.Evaluate("facing robot 1");
            Assert.True(outcome.holds, outcome.seen);
        }
    }

    private static void Thing(string name, Vector3 at) =>
        new GameObject(name) { transform = { position = at } }.AddComponent<BoxCollider>();

    /// <summary>
    /// Covers an unknown verb, missing arguments, an unknown class or field, an unclosed quote and
    /// an angle that is no number. These throw, whereas a well-formed condition about an object
    /// that does not exist merely fails to hold.
    /// </summary>
    [Theory]
    [InlineData("bogus levelHandler")]
    [InlineData("active")]
    [InlineData("pref coins")]
    [InlineData("timescale")]
    [InlineData("field GameConstants")]
    [InlineData("field Nowhere.field 1")]
    [InlineData("field GameConstants.nothing 1")]
    [InlineData("text \"Score Label Coins")]
    [InlineData("facing levelHandler")]
    [InlineData("facing levelHandler wide")]
    [InlineData("sees")]
    public void AMalformedConditionIsAnError(string condition)
    {
        var (game, conditions) = Stage();
        using (game) Assert.Throws<FormatException>(() => conditions.Evaluate(condition));
    }
}
