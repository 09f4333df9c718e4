using Skyward.Game.Tests.Levels;

namespace Skyward.Game.Tests.Hud;

public class TargetMarkersTests
{
    private const float Margin = 48f;

    [Theory]
    [InlineData(640f, 360f, 10f, 0f, 0f, ScreenEdge.None)] // in the middle
    [InlineData(1000f, 200f, 10f, 360f, 160f, ScreenEdge.None)] // up and to the right, on the screen
    [InlineData(2000f, 360f, 10f, 592f, 0f, ScreenEdge.Right)] // far to the right
    [InlineData(640f, -500f, 10f, 0f, 312f, ScreenEdge.Top)] // high above
    [InlineData(-1000f, 500f, 10f, -592f, -50.5f, ScreenEdge.Left)] // down to the left, held where the way out meets the edge
    [InlineData(100f, 360f, -10f, 592f, 0f, ScreenEdge.Right)] // behind the view on the left: turn right to it
    [InlineData(640f, 360f, -5f, 0f, -312f, ScreenEdge.Bottom)] // right behind
    public void APlaceOffTheScreenIsHeldAtTheEdgeInItsDirection(float x, float y, float z, float mx, float my, ScreenEdge edge)
    {
        var (position, held) = TargetMarkers.Placement(new Vector3(x, y, z), Margin);

        Assert.Equal(edge, held);
        Assert.Equal(mx, position.X, 1);
        Assert.Equal(my, position.Y, 1);
    }

    [Fact]
    public void ThePersonToPickUpIsMarkedWithItsDistanceAndAnArrowTakesOverWhenTheViewTurnsAway()
    {
        using var game = LevelRoute.FromMainMenu(0);
        Assert.True(game.AdvanceUntil(() => game.Find("objectiveDialogue/OkButton") is { activeInHierarchy: true }, 60));
        game.Click("objectiveDialogue/OkButton");
        var mark = Shown(game, "pickUpMark");
        var spot = LevelHandler.instance!.pickUpPosition!;
        var hero = game.Find("character")!.transform;

        Assert.True(mark.transform.Find(TargetMarkers.IconName)!.gameObject.activeSelf);
        Assert.False(mark.transform.Find(TargetMarkers.ArrowName)!.gameObject.activeSelf);
        Assert.Equal(FormattableString.Invariant($"{MathF.Round(Vector3.Distance(hero.position, spot.position))} m"),
            mark.transform.Find(TargetMarkers.DistanceName)!.GetComponent<Text>()!.text);
        Assert.Empty(Marks(game, "enemyMark"));

        // the look pad swings the view round the standing hero until the spot is behind it
        game.HoldAxis("Horizontal_Touch", 1f);
        game.Advance(0.75);
        game.HoldAxis("Horizontal_Touch", 0f);
        game.Frame();

        mark = Shown(game, "pickUpMark");
        Assert.False(mark.transform.Find(TargetMarkers.IconName)!.gameObject.activeSelf);
        var arrow = mark.transform.Find(TargetMarkers.ArrowName)!.GetComponent<Image>()!;
        Assert.True(arrow.gameObject.activeSelf);
        var at = RectTransform.Of(mark).anchoredPosition;
        Assert.True(MathF.Abs(at.X) >= 640f - Margin - 0.1f || MathF.Abs(at.Y) >= 360f - Margin - 0.1f, $"the arrow at {at} is not at an edge");
    }

    private static GameObject Shown(HeadlessGame game, string name) => Assert.Single(Marks(game, name));

    private static List<GameObject> Marks(HeadlessGame game, string name) =>
        [.. game.Find("targetMarks")!.transform.children.Where(t => t.gameObject.activeSelf && t.name == name).Select(t => t.gameObject)];
}
