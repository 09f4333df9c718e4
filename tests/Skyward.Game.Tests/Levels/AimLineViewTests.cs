namespace Skyward.Game.Tests.Levels;

/// <summary>
/// The gun fires at what the middle of the view meets, and the player heads for what lies there, so he must see that
/// point: from the objective's OK on, the hero's own figure never lies on the middle of the screen, and the view is
/// never inside a wall while it looks past him.
/// </summary>
public class AimLineViewTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(11)]
    [InlineData(16)]
    public void TheHeroNeverHidesTheMiddleOfTheView(int level)
    {
        using var game = LevelRoute.FromMainMenu(level);
        Assert.True(game.AdvanceUntil(() => game.Find("objectiveDialogue/OkButton") is { activeInHierarchy: true }, 90), "no objective came up");
        game.Click("objectiveDialogue/OkButton");
        var hero = game.Find("character")!.transform;

        var hidden = new List<string>();
        var inside = new List<string>();
        game.AdvanceUntil(() =>
        {
            var view = Camera.viewing!;
            if (FigureOnAimLine(view.transform, hero) is { } part) hidden.Add(FormattableString.Invariant($"{part} at {Time.time:0.00} s"));
            if (CameraSight.InsideSolid(view)) inside.Add(FormattableString.Invariant($"{view.transform.position} at {Time.time:0.00} s"));
            return false;
        }, 1.5);

        Assert.True(hidden.Count == 0, "the hero hides the aim point: " + string.Join(", ", hidden.Take(5)));
        Assert.True(inside.Count == 0, "the view is inside a wall: " + string.Join(", ", inside.Take(5)));
    }

    [Fact]
    public void AtTheBankTheFirstRobberIsInPlainSightPastTheHerosShoulder()
    {
        using var game = LevelRoute.FromMainMenu(1);
        Assert.True(game.AdvanceUntil(() => game.Find("objectiveDialogue/OkButton") is { activeInHierarchy: true }, 90), "no objective came up");
        game.Click("objectiveDialogue/OkButton");
        var hero = game.Find("character")!.transform;
        var robber = game.Find("Level1/realCriminals")!.GetComponentsInChildren<Transform>(false)
            .Where(t => t.name == "criminal").MinBy(t => Vector3.Distance(t.position, hero.position))!;
        var drawn = EngineObject.FindObjectsOfType<Renderer>().Where(r => !r.transform.IsChildOf(robber) && !r.transform.IsChildOf(hero)).ToList();
        // The player nudges the mouse a little left to bring the sights onto him, as the view looks past the hero's shoulder.
        var conditions = new ScenarioConditions(game);
        Assert.True(game.AdvanceUntil(() =>
        {
            if (conditions.Evaluate("facing realCriminals/criminal 0.3").holds) return true;
            game.MoveMouse(-1f, 0f);
            return false;
        }, 3), "the sights never came onto the robber");
        game.Advance(0.5);

        var eye = Camera.viewing!.transform.position;
        var inTheWay = drawn.Where(r => r.enabled && r.gameObject.activeInHierarchy && ShapeLine.Crosses(r, eye, CameraSight.Middle(robber))
            && r.materials.All(m => m.color.a >= 1f)).Select(r => r.name).ToList();
        Assert.True(inTheWay.Count == 0, "drawn solid between the view and the robber: " + string.Join(", ", inTheWay));
    }

    // The first drawn part of the figure that the line from the view's eye through the middle of the screen passes
    // through.
    private static string? FigureOnAimLine(Transform view, Transform figure)
    {
        foreach (var part in figure.GetComponentsInChildren<Renderer>(false))
            if (part.enabled && ShapeLine.Crosses(part, view.position, view.position + view.forward * 100f)) return part.name;
        return null;
    }
}
