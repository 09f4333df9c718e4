using Skyward.Game.Tests.Levels;

namespace Skyward.Game.Tests.Hud;

/// <summary>
/// What the HUD draws over what in play: a hint or a warning never covers what the player reads to play on.
/// The red flash of a hit lies under the bars, the timer and the counters (under heavy fire it stays up for
/// seconds), and the guide that says to follow the map lies under the marks of the places to go.
/// </summary>
public class HudLayeringTests
{
    [Fact]
    public void UnderFireTheRedEdgeLiesUnderTheBarsTheTimerAndTheCounter()
    {
        using var game = LevelRoute.FromMainMenu(15);
        Assert.True(game.AdvanceUntil(() => game.Active("objectiveDialogue/OkButton"), 90), "no objective came up");
        game.Click("objectiveDialogue/OkButton");
        var hud = GpUiManager.instance!;
        var edges = new[] { "damageLeft", "damageRight", "damageFront", "damageBehind" }.Select(e => game.Find(e)!).ToArray();
        // The gang opens fire at once: the nearest gunman stands off to the left of the street.
        Assert.True(game.AdvanceUntil(() => edges.Any(e => e.activeInHierarchy), 10), "no shot hit the hero");

        var order = DrawOrder(game);
        var played = hud.commonControls.Concat(hud.shootingControls).Append(hud.map)
            .SelectMany(c => c.GetComponentsInChildren<Graphic>(false)).Where(g => g.gameObject.activeInHierarchy).ToList();
        Assert.NotEmpty(played);
        foreach (var edge in edges.Where(e => e.activeInHierarchy))
        {
            var covered = played.Where(g => order[g] < order[edge.GetComponent<Graphic>()!]).Select(g => g.name).ToList();
            Assert.True(covered.Count == 0, $"{edge.name} is drawn over " + string.Join(", ", covered.Take(6)));
        }
    }

    [Fact]
    public void TheGuideToTheMapLiesUnderTheMarkOfTheSpotToGoTo()
    {
        using var game = LevelRoute.FromMainMenu(12);
        Assert.True(game.AdvanceUntil(() => game.Active("objectiveDialogue/OkButton"), 90), "no objective came up");
        game.Click("objectiveDialogue/OkButton");
        // The trapped ranger lies straight ahead: walk to him, lift him, and the guide comes up 5 s later.
        var steps = ScenarioScript.Parse("""
            key W down
            wait-until active pickUpButton 30
            key W up
            key T tap
            wait-until active GuideImage 8
            """, "to the guide");
        var outcome = new ScenarioRunner(game, new HeadlessScreen(), new StringWriter()).Run(steps);
        Assert.True(outcome.passed, $"line {outcome.line}: {outcome.reason}");

        var order = DrawOrder(game);
        var guide = game.Find("GuideImage")!.GetComponentsInChildren<Graphic>(false).Max(g => order[g]);
        var marks = game.Find("targetMarks")!.GetComponentsInChildren<Graphic>(false).Where(g => g.gameObject.activeInHierarchy).ToList();
        Assert.NotEmpty(marks);
        Assert.All(marks, m => Assert.True(order[m] > guide, $"{m.name} is drawn under the guide"));
    }

    // The clock, the counters and the low-energy warning each stand on a dark plate drawn under the whole of their
    // text: bare, their white (or red) figures were lost against the lit windows of the city behind them.
    [Theory]
    [InlineData(0, 2, "timerBar")]
    [InlineData(0, 2, "staminaBar")]
    [InlineData(1, 1, "criminalCountPanel")]
    [InlineData(5, 4, "criminalCountPunchPanel")]
    public void TheClockTheCountersAndTheWarningReadOnADarkPlate(int level, int kind, string readout)
    {
        using var stage = HudStage.Open(level, [kind]);
        stage.Play();
        stage.hud.SetFlying(true);
        stage.hud.staminaFiller.fillAmount = StaminaWarning.Threshold - 0.01f;
        stage.game.Frame();

        var order = DrawOrder(stage.game);
        var text = stage.game.Find(readout)!.GetComponentsInChildren<Text>(false).Single();
        var around = UiQuery.CanvasRectOf(text.gameObject)!.Value;
        var plates = order.Keys.OfType<Image>().Where(i => i.gameObject.activeInHierarchy && order[i] < order[text]
            && i.color.a >= 0.7f && MathF.Max(i.color.r, MathF.Max(i.color.g, i.color.b)) <= 0.2f
            && UiQuery.CanvasRectOf(i.gameObject)!.Value is var r
            && r.xMin <= around.xMin && r.yMin <= around.yMin && r.xMax >= around.xMax && r.yMax >= around.yMax);
        Assert.True(plates.Any(), $"\"{text.text}\" of {readout} stands on nothing dark");
    }

    private static Dictionary<Graphic, int> DrawOrder(HeadlessGame game)
    {
        var drawn = new List<Graphic>();
        game.World.GetSystem<EventSystem>().GetGraphicsInDrawOrder(drawn);
        return drawn.Select((g, i) => (g, i)).ToDictionary(p => p.g, p => p.i);
    }
}
