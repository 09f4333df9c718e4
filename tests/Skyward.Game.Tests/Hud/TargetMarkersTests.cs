/*
 * Checks the marks that point at people and places in the level: an icon with a distance while the
 * place is in view, an arrow at the window's edge when it is not. The first test feeds
 * TargetMarkers.Placement plain numbers; the others play real levels from LevelRoute.FromMainMenu,
 * wait for the objective's OK button and click it before they look. Marks are read as the active
 * children of "targetMarks", each holding an icon, an arrow and a distance label that are switched
 * on and off. Two tests swing the view slowly and inspect every step of the turn, gathering faults
 * in a list that must be empty at the end.
 */
using Skyward.Game.Tests.Levels;

namespace Skyward.Game.Tests.Hud;

public class TargetMarkersTests
{
    /// <summary>
    /// Distance kept between a held mark and the window's edge. With half sizes of 640 by 360 a
    /// mark goes no further out than 592 and 312.
    /// </summary>
    private const float Margin = 48f;

    /// <summary>
    /// Positions count from the middle of the window, with y upwards. (-1640, -140) is scaled by
    /// 592 / 1640, about 0.361, so it is held at (-592, -50.5) and keeps its direction. The wider
    /// and taller windows move only the limits: 480 - 48 = 432 and 840 - 48 = 792. A place exactly
    /// behind has no direction of its own and goes to the bottom edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true, 640f, 360f, 0f, 0f, ScreenEdge.None)] // in the middle
    [InlineData(360f, 160f, true, 640f, 360f, 360f, 160f, ScreenEdge.None)] // up and to the right, on the screen
    [InlineData(1360f, 0f, true, 640f, 360f, 592f, 0f, ScreenEdge.Right)] // far to the right
    [InlineData(0f, 860f, true, 640f, 360f, 0f, 312f, ScreenEdge.Top)] // high above
    [InlineData(-1640f, -140f, true, 640f, 360f, -592f, -50.5f, ScreenEdge.Left)] // down to the left, held where the way out meets the edge
    [InlineData(540f, 0f, false, 640f, 360f, 592f, 0f, ScreenEdge.Right)] // behind the view on the right: turn right to it
    [InlineData(0f, 0f, false, 640f, 360f, 0f, -312f, ScreenEdge.Bottom)] // right behind
    [InlineData(0f, 860f, true, 640f, 480f, 0f, 432f, ScreenEdge.Top)] // a 4:3 window is taller
    [InlineData(700f, 100f, true, 840f, 360f, 700f, 100f, ScreenEdge.None)] // a 21:9 window is wider
    [InlineData(1360f, 0f, true, 840f, 360f, 792f, 0f, ScreenEdge.Right)]
    public void APlaceOffTheScreenIsHeldAtTheEdgeInItsDirection(float x, float y, bool inFront, float halfWidth, float halfHeight,
        float mx, float my, ScreenEdge edge)
    {
        var (position, held) = TargetMarkers.Placement(new Vector2(x, y), inFront, new Vector2(halfWidth, halfHeight), Margin);

        Assert.Equal(edge, held);
        Assert.Equal(mx, position.X, 1);
        Assert.Equal(my, position.Y, 1);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)] // 4:3
    [InlineData(1680, 720)] // 21:9
    public void ThePersonToPickUpIsMarkedOnItsPlaceWithItsDistanceAndAnArrowAtTheWindowsEdgeTakesOverWhenTheViewTurnsAway(int width, int height)
    {
        using var game = LevelRoute.FromMainMenu(0);
        // Set before the level's marks are examined, so that they are laid out for this window's
        // shape.
        EventSystem.current.screenSize = new Vector2(width, height);
        Assert.True(game.AdvanceUntil(() => game.Find("objectiveDialogue/OkButton") is { activeInHierarchy: true }, 60));
        game.Click("objectiveDialogue/OkButton");
        var mark = Shown(game, "pickUpMark");
        var markers = game.Find("targetMarks")!.GetComponent<RectTransform>()!;
        var spot = LevelHandler.instance!.pickUpPosition!;
        var hero = game.Find("character")!.transform;

        Assert.True(mark.transform.Find(TargetMarkers.IconName)!.gameObject.activeSelf);
        Assert.False(mark.transform.Find(TargetMarkers.ArrowName)!.gameObject.activeSelf);
        // The distance is measured from the hero and not from the camera, rounded to whole metres
        // and written in the invariant culture.
        Assert.Equal(FormattableString.Invariant($"{MathF.Round(Vector3.Distance(hero.position, spot.position))} m"),
            mark.transform.Find(TargetMarkers.DistanceName)!.GetComponent<Text>()!.text);
        Assert.Empty(Marks(game, "enemyMark"));
        // where the window draws the place: the view's projection at the window's own width over height
        var view = Camera.viewing!;
        // The mark hangs 2.5 units above the spot, so that raised point is the one projected.
        var hung = new Vector4(Vector3.Transform(spot.position + new Vector3(0f, 2.5f, 0f), view.worldToCameraMatrix), 1f);
        var clip = Vector4.Transform(hung, view.GetProjectionMatrix((float)width / height));
        // Dividing by W gives -1 to 1 across the window, and half the canvas size turns that into
        // canvas units from the middle. On a canvas 1280 wide, 0.5 becomes 320.
        var drawn = new Vector2(clip.X, clip.Y) / clip.W * CanvasProjection.Size(markers) * 0.5f;
        var at = RectTransform.Of(mark).anchoredPosition;
        // One canvas unit of slack is allowed for rounding, so a projection that used the wrong
        // window shape would be caught.
        Assert.True(Vector2.Distance(drawn, at) < 1f, $"the mark at {at}, its place drawn at {drawn}");

        // the look pad swings the view round the standing hero, away from the spot
        game.HoldAxis("Horizontal_Touch", 1f);
        game.Advance(0.5);
        game.HoldAxis("Horizontal_Touch", 0f);
        // One more frame after the stick is released lets the marks settle on the final view
        // before they are read.
        game.Frame();

        mark = Shown(game, "pickUpMark");
        Assert.False(mark.transform.Find(TargetMarkers.IconName)!.gameObject.activeSelf);
        Assert.True(mark.transform.Find(TargetMarkers.ArrowName)!.gameObject.activeSelf);
        at = RectTransform.Of(mark).anchoredPosition;
        // The arrow's centre may reach half the canvas less the margin. It is at an edge when
        // either coordinate has that size, whichever side it is on.
        var room = CanvasProjection.Size(markers) * 0.5f - new Vector2(Margin, Margin);
        Assert.True(MathF.Abs(MathF.Abs(at.X) - room.X) < 0.1f || MathF.Abs(MathF.Abs(at.Y) - room.Y) < 0.1f, $"the arrow at {at} is not at an edge of {room}");
    }

    [Fact]
    public void OfTwoEnemiesCloseTogetherOnTheScreenTheFartherOneIsMarkedWithoutItsDistance()
    {
        using var game = LevelRoute.FromMainMenu(1);
        Assert.True(game.AdvanceUntil(() => game.Find("objectiveDialogue/OkButton") is { activeInHierarchy: true }, 60));
        game.Click("objectiveDialogue/OkButton");
        var view = Camera.viewing!.transform;
        var enemies = MinimapTarget.live.Where(t => t.kind == MinimapMarkerKind.Enemy && t.gameObject.activeInHierarchy).Select(t => t.transform).ToList();
        // the nearest robber stands in the middle of the view, another a step to his side and two steps behind him
        var near = enemies.MinBy(e => Vector3.Distance(e.position, view.position))!;
        // The height is dropped so that the second robber is moved along the ground. The direction
        // is made unit length again for the two steps back, while the cross product gives the
        // sideways step.
        var ahead = Vector3.Normalize(near.position - view.position) with { Y = 0f };
        var farther = enemies.First(e => e != near);
        farther.position = near.position + Vector3.Normalize(ahead) * 2f + Vector3.Cross(Vector3.UnitY, ahead) * 0.5f;
        // Lets the marks follow the robber that was just moved; without it they would still show
        // his old place.
        game.Frame();

        // Only marks with an icon count, since arrows at the edge belong to enemies out of view.
        var marks = Marks(game, "enemyMark").Where(m => m.transform.Find(TargetMarkers.IconName)!.gameObject.activeSelf).ToList();
        var labels = marks.Select(m => m.transform.Find(TargetMarkers.DistanceName)!.gameObject).Where(l => l.activeSelf)
            .Select(l => (text: l.GetComponent<Text>()!.text, box: UiQuery.CanvasRectOf(l)!.Value)).ToList();
        Assert.True(labels.Count < marks.Count, "every mark kept its distance");
        // The nearer robber is the one that must keep his label, so his distance is looked for by
        // its exact text.
        Assert.Contains(labels, l => l.text == FormattableString.Invariant($"{MathF.Round(Vector3.Distance(game.Find("character")!.transform.position, near.position))} m"));
        // Two labels are compared only if their text or box differs, which keeps a label from
        // being tested against itself.
        foreach (var (text, box) in labels)
            foreach (var other in labels.Where(o => o.text != text || o.box != box))
                Assert.True(box.Intersect(other.box).width * box.Intersect(other.box).height == 0f, $"{text} is written over {other.text}");
    }

    // Face to face with a thug his mark's "1 m" stood among his and the fighter's health bars and said nothing the
    // fight does not: a place within reach keeps its mark without the distance.
    [Fact]
    public void AThugWithinReachIsMarkedWithoutHisDistance()
    {
        using var game = LevelRoute.FromMainMenu(5);
        Assert.True(game.AdvanceUntil(() => game.Find("objectiveDialogue/OkButton") is { activeInHierarchy: true }, 90));
        game.Click("objectiveDialogue/OkButton");
        // Walks the fighter up to a thug by a scripted command. If that fails, the test stops here
        // with the script's line and reason.
        var outcome = new ScenarioRunner(game, new HeadlessScreen(), new StringWriter()).Run(ScenarioScript.Parse("steer-to thug 30", "to a thug"));
        Assert.True(outcome.passed, $"line {outcome.line}: {outcome.reason}");
        game.Frame();

        // The position comes from the minimap's own player, so it is the fighter that is measured.
        var fighter = game.Find("map")!.GetComponent<Minimap>()!.PlayerPosition()!.Value;
        var near = MinimapTarget.live.Where(t => t.kind == MinimapMarkerKind.Enemy && t.gameObject.activeInHierarchy)
            .Min(t => Vector3.Distance(t.transform.position, fighter));
        // Without a thug within this reach the checks below would prove nothing.
        Assert.True(near < TargetMarkers.UnsaidMetres, $"the nearest thug stands {near} m off");
        var distances = Marks(game, "enemyMark").Select(m => m.transform.Find(TargetMarkers.DistanceName)!.gameObject)
            .Where(l => l.activeSelf).Select(l => l.GetComponent<Text>()!.text).ToList();
        // Strips the unit before parsing, so "12 m" becomes 12. No label still showing may state
        // less than the limit.
        Assert.All(distances, d => Assert.True(int.Parse(d.TrimEnd('m', ' '), System.Globalization.CultureInfo.InvariantCulture) >= TargetMarkers.UnsaidMetres, $"a mark says {d}"));
        // There have to be more marks than distances, so at least one mark is present without its
        // label.
        Assert.True(Marks(game, "enemyMark").Count > distances.Count, "every thug's mark says his distance");
    }

    [Fact]
    public void AnEnemysMarkAndItsDistanceStandClearAboveHisHead()
    {
        using var game = LevelRoute.FromMainMenu(1);
        Assert.True(game.AdvanceUntil(() => game.Find("objectiveDialogue/OkButton") is { activeInHierarchy: true }, 60));
        game.Click("objectiveDialogue/OkButton");
        game.Frame();
        var view = Camera.viewing!;
        var markers = game.Find("targetMarks")!.GetComponent<RectTransform>()!;
        var heads = new List<Vector2>();
        foreach (var enemy in MinimapTarget.live.Where(t => t.kind == MinimapMarkerKind.Enemy && t.gameObject.activeInHierarchy))
        {
            // The top of the collider's bounds, over their centre, stands for the head. Heads that
            // do not project onto the canvas are left out.
            var body = enemy.GetComponent<Collider>()!.bounds;
            if (CanvasProjection.TryProject(view, body.center with { Y = body.max.Y }, markers, out var head) && CanvasProjection.OnCanvas(head, markers))
                heads.Add(head);
        }
        // At least one head must be in view, as each mark is compared with one of them below.
        Assert.NotEmpty(heads);

        foreach (var mark in Marks(game, "enemyMark").Where(m => m.transform.Find(TargetMarkers.IconName)!.gameObject.activeSelf))
        {
            var at = RectTransform.Of(mark).anchoredPosition;
            // A mark does not say whose it is, so it is paired with the head nearest to it
            // sideways.
            var head = heads.MinBy(h => MathF.Abs(h.X - at.X));
            var label = RectTransform.Of(mark.transform.Find(TargetMarkers.DistanceName)!.gameObject);
            // Lower edge of the label, which hangs from the mark. A mark at 100 with a label
            // offset of -30 and a height of 20 reaches down to 100 - 30 - 10 = 60.
            var lowest = at.Y + label.anchoredPosition.Y - label.sizeDelta.Y / 2f;
            Assert.True(lowest > head.Y, $"the mark at {at} reaches down to {lowest}, over the head at {head}");
        }
    }

    [Fact]
    public void AnArrowAtTheEdgeNeverSitsUnderAControl()
    {
        // Level 3 marks six robbers and the officer; a full turn of the view takes their arrows along every edge.
        using var game = LevelRoute.FromMainMenu(3);
        Assert.True(game.AdvanceUntil(() => game.Find("objectiveDialogue/OkButton") is { activeInHierarchy: true }, 90));
        game.Click("objectiveDialogue/OkButton");
        // Hidden controls stay in the list, because one can appear during the turn; whether a
        // control is active is asked anew at each step.
        var controls = new[] { "flyButton", "fireButton", "rocketFireButton", "equipWeaponButton", "shieldButton", "ShowPauseDialogueButton", "map" }
            .Select(n => game.Find(n)!).ToList();
        // with the badges that name their keys, out over their corners
        controls.AddRange([.. controls.Select(c => c.transform.Find(HudKit.KeyBadgeName)).OfType<Transform>().Select(b => b.gameObject)]);

        var under = new List<string>();
        game.HoldAxis("Horizontal_Touch", 0.3f);
        // The condition serves as a probe: it notes overlaps and returns false, so the game runs
        // on for the full 6 seconds.
        game.AdvanceUntil(() =>
        {
            foreach (var mark in game.Find("targetMarks")!.transform.children.Where(t => t.gameObject.activeSelf))
            {
                var arrow = mark.Find(TargetMarkers.ArrowName)!;
                if (!arrow.gameObject.activeSelf) continue;
                // The distance label travels with the arrow, so it must stay clear of the controls
                // as well, but only while it is shown.
                var parts = new[] { arrow, mark.Find(TargetMarkers.DistanceName)! }.Where(p => p.gameObject.activeSelf).Select(p => RectTransform.Of(p.gameObject).GetCanvasRect());
                foreach (var control in controls.Where(c => c.activeInHierarchy))
                    if (parts.Any(p => Overlap(p, RectTransform.Of(control).GetCanvasRect())))
                        under.Add(FormattableString.Invariant($"{mark.name} under {control.name} at {Time.time:0.0} s"));
            }
            return false;
        }, 6);
        game.HoldAxis("Horizontal_Touch", 0f);

        // The same overlap is noted at many steps, so the message drops repeats and names six at
        // most.
        Assert.True(under.Count == 0, "arrows under the controls: " + string.Join(", ", under.Distinct().Take(6)));
    }

    [Fact]
    public void ArrowsAtTheSameEdgeStandApartWithTheirDistances()
    {
        // The park's four thugs stand in two pairs; a full turn of the view takes their arrows along both side edges
        // together, a pair a few degrees apart.
        using var game = LevelRoute.FromMainMenu(5);
        Assert.True(game.AdvanceUntil(() => game.Find("objectiveDialogue/OkButton") is { activeInHierarchy: true }, 90));
        game.Click("objectiveDialogue/OkButton");

        var over = new List<string>();
        // Counts the arrows seen, since a turn that brought up none would leave the list of
        // overlaps empty and pass.
        var held = 0;
        game.HoldAxis("Horizontal_Touch", 0.3f);
        game.AdvanceUntil(() =>
        {
            // Rebuilt at each step, so only boxes from the same moment are compared.
            var parts = new List<(Transform mark, Rect box, string part)>();
            foreach (var mark in game.Find("targetMarks")!.transform.children.Where(t => t.gameObject.activeSelf))
            {
                if (!mark.Find(TargetMarkers.ArrowName)!.gameObject.activeSelf) continue;
                held++;
                foreach (var part in new[] { TargetMarkers.ArrowName, TargetMarkers.DistanceName }.Select(n => mark.Find(n)!).Where(p => p.gameObject.activeSelf))
                    parts.Add((mark, RectTransform.Of(part.gameObject).GetCanvasRect(), part.name));
            }
            // Every part is held against every other, but not against parts of its own mark: an
            // arrow may touch its own distance, not another's.
            foreach (var (mark, box, part) in parts)
                foreach (var (other, otherBox, otherPart) in parts)
                    if (mark != other && Overlap(box, otherBox)) over.Add(FormattableString.Invariant($"{Time.time:0.0} s ({part} on {otherPart})"));
            return false;
        }, 6);
        game.HoldAxis("Horizontal_Touch", 0f);

        Assert.True(held > 0, "no arrow came up at an edge");
        Assert.True(over.Count == 0, "arrows over each other or their distances at " + string.Join(", ", over.Distinct().Take(6)));
    }

    /// <summary>
    /// Strict comparisons: boxes that only share an edge, such as 0 to 10 and 10 to 20, do not
    /// overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    /// <summary>
    /// Fails when no mark of that name is active and also when there are several, so callers can
    /// rely on having the only one.
    /// </summary>
    private static GameObject Shown(HeadlessGame game, string name) => Assert.Single(Marks(game, name));

    /// <summary>
    /// Looks only at direct children that are switched on. The list is a snapshot and has to be
    /// fetched again after the game advances.
    /// </summary>
    private static List<GameObject> Marks(HeadlessGame game, string name) =>
        [.. game.Find("targetMarks")!.transform.children.Where(t => t.gameObject.activeSelf && t.name == name).Select(t => t.gameObject)];
}
