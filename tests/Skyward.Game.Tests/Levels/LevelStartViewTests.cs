namespace Skyward.Game.Tests.Levels;

/// <summary>
/// How a level opens on the screen: its scene's shots never look out from inside a wall, and once the
/// objective is confirmed the view is behind the player's character, at its full distance, who faces the level's first target
/// (the person to pick up, or the nearest enemy where there is nobody to carry).
/// </summary>
public class LevelStartViewTests
{
    private const string Hero = "character";
    private const string Fighter = "Bat3rdPerson Instance";

    [Theory]
    [InlineData(0, "Level0/PickingPoint", Hero)]
    [InlineData(1, "Level1/realCriminals/criminal", Hero)]
    [InlineData(2, "Level2/PickingPoint", Hero)]
    [InlineData(3, "Level3/PickingPoint", Hero)]
    [InlineData(4, "Level4/PickingPoint", Hero)]
    [InlineData(5, "Level5/thugs/thug", Fighter)]
    [InlineData(6, "Level6/PickingPoint", Hero)]
    [InlineData(7, "Level7/PickingPoint", Hero)]
    [InlineData(8, "Level8/PickingPoint", Hero)]
    [InlineData(9, "Level9/PickingPoint", Hero)]
    [InlineData(10, "Level10/PickingPoint", Hero)]
    [InlineData(11, "Level11/PickingPoint", Hero)]
    [InlineData(12, "Level12/PickingPoint", Hero)]
    [InlineData(13, "Level13/pickingPoint/PickingPoint", Hero)]
    [InlineData(14, "Level14/PickingPoint", Hero)]
    [InlineData(15, "Level15/PickingPoint", Hero)]
    [InlineData(16, null, Hero)]
    public void TheSceneNeverLooksFromInsideAWallAndOkFindsTheCharacterInSightFacingTheFirstTarget(int level, string? target, string character)
    {
        using var game = LevelRoute.FromMainMenu(level);
        var conditions = new ScenarioConditions(game);
        var ok = "objectiveDialogue/OkButton";
        var inside = new List<string>();
        Assert.True(game.AdvanceUntil(() =>
        {
            if (Camera.viewing is { } view && CameraSight.InsideSolid(view)) inside.Add(Where(view));
            return game.Find(ok) is { activeInHierarchy: true };
        }, 90), "no objective came up");
        Assert.True(inside.Count == 0, "a view started inside a surface: " + string.Join(", ", inside.Distinct().Take(5)));

        game.Click(ok);

        var sees = conditions.Evaluate($"sees \"{character}\"");
        Assert.True(sees.holds, sees.seen);
        // The view stands back from him, not pressed against his back by a wall behind the start.
        if (character == Hero)
        {
            game.Advance(1);
            var view = game.Find(Hero)!.GetComponent<HeroCamera>()!;
            Assert.True(view.curDist >= view.heroDistance - 0.5f, FormattableString.Invariant($"the view stands {view.curDist:0.0} m behind the hero"));
        }
        if (target is not null)
        {
            var facing = conditions.Evaluate($"facing {target} 30");
            Assert.True(facing.holds, facing.seen);
            return;
        }
        // The battle's first robots are copies of one template, so they go by the marks on the map.
        var robots = MinimapTarget.live.Where(t => t.kind == MinimapMarkerKind.Enemy && t.isShown).ToList();
        Assert.NotEmpty(robots);
        Assert.All(robots, r => Assert.InRange(CameraSight.DegreesOff(Camera.viewing!.transform, CameraSight.Middle(r.transform)), 0f, 30f));
    }

    private static string Where(Camera view)
    {
        var at = view.transform.position;
        var within = Physics.OverlapSphere(at, CameraSight.NearRoom(view), Physics.AllLayers, QueryTriggerInteraction.Ignore);
        return FormattableString.Invariant($"{view.name} at {at} in {string.Join("+", within.Select(c => c.name))} ({Time.time:0.0} s)");
    }
}
