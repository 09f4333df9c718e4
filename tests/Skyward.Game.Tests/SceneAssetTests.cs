/*
 * Checks that leaving a scene frees it, by going from the main menu into a level and back, twice.
 * The asset count taken at the menu is the baseline that each return must match. Along the way the
 * test looks for textures of the first build that are still loaded, for static instances that hold
 * destroyed objects, and for a left level that survives garbage collection. ToLevel and ToMainMenu
 * drive the trips through the game's own buttons.
 */
using System.Runtime.CompilerServices;
using Skyward.Game.Tests.Levels;

namespace Skyward.Game.Tests;

public class SceneAssetTests
{
    [Fact]
    public void GoingFromTheMenuToALevelAndBackToAnotherLeavesNothingOfTheLeftScenesLoaded()
    {
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning(("LevelsUnlocked", 15), ("RobotSelectionFirstTime", 1)));
        game.Frame();
        var atTheMenu = game.World.assets.Count;
        var firstBuild = TexturesInUse(game);

        ToLevel(game, 3);
        // Each build of the game scene paints some textures of its own (the robots' skins): the first build's go with it.
        var gone = firstBuild.Except(TexturesInUse(game)).ToArray();
        // Without this the next check would pass on an empty set and prove nothing.
        Assert.NotEmpty(gone);
        Assert.All(gone, t => Assert.False(t.isLoaded || game.World.assets.Contains(t), $"{t.name} of the left scene is still loaded"));

        Assert.True(NoneHeldDead(), "a class-level instance holds an object of the left scene");
        // Taken while the level is loaded, as a weak reference, so that the test can later ask
        // whether anything else keeps it alive.
        var level = Weakly(game.Model(3));

        ToMainMenu(game);
        Assert.Equal(atTheMenu, game.World.assets.Count);
        Assert.True(NoneHeldDead(), "a class-level instance holds an object of the left scene");
        // The first collection finds unreachable objects, the wait lets their finalizers run, and
        // the second collection reclaims what those finalizers still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(level.IsAlive, "something still holds the left level, and with it its whole scene");
        // A second trip, to another level, has to end at the same baseline, so a leak that adds up
        // from visit to visit shows here.
        ToLevel(game, 12);
        ToMainMenu(game);
        Assert.Equal(atTheMenu, game.World.assets.Count);
    }

    // Each would keep the whole scene of a destroyed one alive.
    private static bool NoneHeldDead() =>
        new EngineObject?[] { GpUiManager.instance, GpUiManager.gpui_instance, LevelHandler.instance, MainMenuHandler.instance, GameManager.instance }
            .All(o => o is null || EngineObject.IsLive(o));

    // made apart, so no local of the test itself keeps the object
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Weakly(GameObject go) => new(go);

    private static void ToLevel(HeadlessGame game, int level)
    {
        game.ToLevelSelection();
        // The integer division gives the card's row of four, and the position runs from 1 at the
        // top to 0 at the bottom. Level 3 is in row 0 and gives 1; level 12 is in row 3 and gives
        // 0.25.
        game.Find("levelList")!.GetComponent<ScrollRect>()!.verticalNormalizedPosition = 1f - level / 4 / 4f;
        game.Frame();
        game.Click($"LevelCard{level}");
        game.Click("SelectButton");
        // The menu and the levels share the GamePlay scene, so waiting for GamePlay alone would be
        // met before the change had begun.
        game.UntilScene(GameScenes.Loading);
        game.UntilScene(GameScenes.GamePlay);
        var model = game.Model(level);
        Assert.True(game.AdvanceUntil(() => model.activeSelf, 10), $"level {level} did not wake");
    }

    // Through the pause's Home, as a player leaves a level.
    private static void ToMainMenu(HeadlessGame game)
    {
        // the level's opening (a cut scene, the objective's OK) comes first
        for (var frames = 0; !game.ClickableButtons().Contains("ShowPauseDialogueButton"); frames++)
        {
            // Bounds the wait at 30 seconds' worth of frames, as a pass that clicks OK counts like
            // one that runs a frame.
            Assert.True(frames < 30 * game.FrameRate, "the pause button did not come up");
            if (game.ClickableButtons().Contains("OkButton")) game.Click("OkButton");
            else game.Frame();
        }
        game.Click("ShowPauseDialogueButton");
        game.Advance(0.6);
        game.CloseAd();
        game.Click("pauseDialogue/HomeButton");
        game.UntilScene(GameScenes.Loading);
        game.UntilScene(GameScenes.GamePlay);
        Assert.True(game.AdvanceUntil(() => game.Active("mainMenu"), 10), "the main menu did not open");
    }

    /// <summary>
    /// Material slots that are empty and textures of other kinds drop out at OfType, and the set
    /// keeps a texture shared by several renderers once.
    /// </summary>
    private static HashSet<ProceduralTexture> TexturesInUse(HeadlessGame game) =>
        game.World.AllObjects()
            .SelectMany(go => go.GetComponents<Renderer>())
            .SelectMany(r => r.materials)
            .Select(m => m?.mainTexture)
            .OfType<ProceduralTexture>()
            .ToHashSet();
}
