namespace Skyward.Game.Tests.Levels;

/// <summary>
/// Once the hero holds a person the HUD says "Follow the map to the blue spot": the place he is to reach next is that
/// blue spot, on the map, in its mark on the screen and on the ground, all in one colour. Level 14 plays it twice: the
/// lioness to the stretcher, then back to the second lion while the guide still shows.
/// </summary>
public class SpotColourTests
{
    [Fact]
    public void TheSpotTheGuideNamesIsBlueOnTheMapOnTheScreenAndOnTheGround()
    {
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning(("ConsentDialouge", 1), ("FirstTimeAdLoad", 1), ("LevelsUnlocked", 13)));
        game.Frame();
        var script = File.ReadAllText(PlayedByHandTests.Scenario("play-level13-lions.txt"));
        var toTheStretcher = script.IndexOf("# Carry her", StringComparison.Ordinal);
        var backToTheLion = script.IndexOf("# She is on the stretcher", StringComparison.Ordinal);
        var runner = new ScenarioRunner(game, new HeadlessScreen(), new StringWriter());

        Play(runner, script[..toTheStretcher]);
        Assert.True(game.AdvanceUntil(() => game.Active("GuideImage"), 6), "the guide never showed");
        AssertTheNextPlaceIsBlue(game, "DropPoint");

        var stretcher = ActiveSpot("DropPoint");
        Play(runner, script[toTheStretcher..backToTheLion]);
        Assert.True(game.AdvanceUntil(() => game.Find("pickingPoint/PickingPoint") is { activeInHierarchy: true }, 3), "the second lion's spot did not light up");
        game.Advance(0.5);
        Assert.True(game.Active("GuideImage"));
        AssertTheNextPlaceIsBlue(game, "PickingPoint");
        // the stretcher's spot has had its lion: its ring under the hero is out, with its marker
        Assert.False(Lit(stretcher.GetChild(0)), "the used drop spot's ring is still lit");
        Assert.True(Lit(ActiveSpot("PickingPoint").GetChild(0)));
    }

    private static Transform ActiveSpot(string name) =>
        EngineObject.FindObjectsOfType<Transform>().Single(t => t.name == name && t.gameObject.activeInHierarchy);

    private static bool Lit(Transform ring) => ring.gameObject.activeInHierarchy && ring.GetComponent<MeshRenderer>()!.enabled;

    private static void Play(ScenarioRunner runner, string lines)
    {
        var outcome = runner.Run(ScenarioScript.Parse(lines, "lions"));
        Assert.True(outcome.passed, $"line {outcome.line}: {outcome.reason}");
    }

    private static void AssertTheNextPlaceIsBlue(HeadlessGame game, string spotName)
    {
        var spot = ActiveSpot(spotName);
        var ground = spot.GetChild(0).GetComponent<MeshRenderer>()!.material!.color;
        Assert.True(Blue(ground), $"the {spotName} on the ground is {ground}");

        var map = game.Find("map")!.GetComponent<Minimap>()!;
        var dots = map.markerLayer.transform.children.Where(d => d.gameObject.activeSelf && d.name is "pickUpMarker" or "dropMarker").ToList();
        var marks = game.Find("targetMarks")!.transform.children.Where(m => m.gameObject.activeSelf && m.name is "pickUpMark" or "dropMark")
            .SelectMany(m => m.children.Where(c => c.gameObject.activeSelf && c.name is TargetMarkers.IconName or TargetMarkers.ArrowName)).ToList();
        Assert.NotEmpty(dots);
        Assert.NotEmpty(marks);
        foreach (var shown in dots.Concat(marks))
        {
            var colour = shown.GetComponent<Image>()!.color;
            Assert.True(SameHue(colour, ground), $"{shown.parent!.name}/{shown.name} is {colour}, the {spotName} on the ground {ground}");
        }
    }

    private static bool Blue(Color c) => c.b > c.r + 0.3f && c.b > c.g + 0.1f;

    private static bool SameHue(Color a, Color b) =>
        MathF.Abs(a.r - b.r) < 0.02f && MathF.Abs(a.g - b.g) < 0.02f && MathF.Abs(a.b - b.b) < 0.02f;
}
