/*
 * Draws a level's place as a flat picture made of UI panels and icons. Build lays down sky,
 * horizon and ground bands, then turns each Shape that Shapes lists for the place into an icon, or
 * into a plain panel through Fill when it has no sprite. Coordinates are measured from the
 * picture's centre, x from -100 to 100 and y from -29 to 29, with y upwards. Order is depth: bands
 * come first, then far buildings, then nearer things, so moving an entry in a list changes what
 * covers what.
 */
namespace Skyward.Game.Content.Props;

/// <summary>
/// The small picture of a level's place on its card: a dusk sky over the ground, and the place's shapes
/// (buildings, trees, a road, the fire or the robots) in the city's own colours.
/// </summary>
public static class PlacePicture
{
    /// <summary>
    /// The bands follow this size, but Ground and the coordinates in Shapes are plain numbers made
    /// for 200 by 58 and have to be changed along with it.
    /// </summary>
    public static readonly Vector2 Size = new(200, 58);

    // A shape without a sprite is a plain rectangle.
    private readonly record struct Shape(SpriteShape? sprite, float x, float y, float width, float height, Color color);

    /// <summary>The picture, named "picture", centred at <paramref name="position"/> in its card.</summary>
    public static GameObject Build(Transform card, LevelPlace place, Vector2 position)
    {
        var picture = UiKit.Group(card, "picture", position, Size);
        var t = picture.transform;
        // The three bands meet without gaps: sky from 0 to 29, horizon from -14.5 to 0, ground
        // from -29 to -14.5.
        Fill(t, "sky", 0f, Size.Y / 4f, Size.X, Size.Y / 2f, UiPalette.SkyTop);
        Fill(t, "horizon", 0f, -Size.Y / 8f, Size.X, Size.Y / 4f, UiPalette.SkyHorizon);
        Fill(t, "ground", 0f, -Size.Y * 3f / 8f, Size.X, Size.Y / 4f, place is LevelPlace.Park or LevelPlace.Jungle ? Palette.Grass : Palette.Asphalt);
        foreach (var s in Shapes(place))
        {
            if (s.sprite is { } sprite) UiKit.Icon(t, "shape", sprite, new Vector2(s.x, s.y), new Vector2(s.width, s.height), s.color);
            else Fill(t, "shape", s.x, s.y, s.width, s.height, s.color);
        }
        return picture;
    }

    /// <summary>
    /// Clearing the sprite leaves a plain rectangle, and turning off the raycast target keeps the
    /// picture from catching clicks meant for the card beneath.
    /// </summary>
    private static void Fill(Transform picture, string name, float x, float y, float width, float height, Color color)
    {
        var band = UiKit.Panel(picture, name, new Vector2(x, y), new Vector2(width, height), color);
        band.sprite = null;
        band.raycastTarget = false;
    }

    // Shapes stand on the ground line (y = -Size.Y / 4) unless they float.
    private const float Ground = -14.5f;

    /// <summary>
    /// Takes the centre in x but works out y so the bottom edge rests on the ground line: a height
    /// of 40 gives a centre of 5.5 and a top at 25.5.
    /// </summary>
    private static Shape Block(float x, float width, float height, Color color) =>
        new(null, x, Ground + height / 2f, width, height, color);

    /// <summary>
    /// Only a crown is drawn, its lower edge 0.2 of the size above the ground line. The top is at
    /// 1.2 sizes above that line, so a size over 36 would rise past the picture's upper edge.
    /// </summary>
    private static Shape Tree(float x, float size) => new(SpriteShape.Circle, x, Ground + size * 0.7f, size, size, Palette.Leaves);

    /// <summary>
    /// Unlike Block and Tree it takes its own y, the flame's centre, so a fire can sit on a roof or
    /// among the trees.
    /// </summary>
    private static Shape Flame(float x, float y, float size) => new(SpriteShape.Circle, x, y, size, size * 1.2f, Palette.FireEdge);

    // The far buildings, dark against the dusk.
    private static readonly Color FarBuildings = new(0.12f, 0.13f, 0.24f);

    /// <summary>
    /// Gives all its blocks the same dark colour. Scenes that use it spread it first in their list,
    /// so the nearer shapes are drawn over it.
    /// </summary>
    private static Shape[] Skyline(params (float x, float width, float height)[] blocks) =>
        blocks.Select(b => Block(b.x, b.width, b.height, FarBuildings)).ToArray();

    /// <summary>
    /// The last arm serves every place not named, so a new LevelPlace shows the robot scene until
    /// it has its own. Repeated shapes are worked out from an index: the bank's five columns stand
    /// 18 apart from -36 to 36, and the flats' six windows use the remainder by 3 for the column
    /// and whole-number division by 3 for the row, so window 4 is at x 0, y 12. Heights are matched
    /// by hand: the tower's roof is at 25.5 and its flames are centred at 24 and 22.
    /// </summary>
    private static IEnumerable<Shape> Shapes(LevelPlace place) => place switch
    {
        LevelPlace.Crossing =>
        [
            .. Skyline((-80, 30, 30), (-45, 26, 22), (60, 34, 28), (88, 20, 18)),
            new(null, -12, -21, 16, 3, Palette.LaneMark), new(null, 12, -21, 16, 3, Palette.LaneMark),
            new(null, 8, -9, 30, 10, Palette.RobotRed), new(null, -14, -11, 26, 9, Palette.RobotBlue),
        ],
        LevelPlace.Bank =>
        [
            .. Skyline((-82, 26, 24), (84, 28, 30)),
            Block(0, 100, 26, Palette.FacadeSand), new(null, 0, 14, 110, 6, Palette.Concrete),
            .. Enumerable.Range(0, 5).Select(i => Block(-36 + i * 18, 5, 22, Palette.Concrete)),
            new(SpriteShape.Coin, 0, 23, 12, 12, UiPalette.Gold),
        ],
        LevelPlace.Tower =>
        [
            .. Skyline((-70, 30, 22), (70, 36, 26)),
            Block(0, 34, 40, Palette.FacadeTeal), Flame(-6, 24, 12), Flame(6, 22, 10), new(SpriteShape.Circle, 0, 25, 6, 6, Palette.FireCore),
        ],
        LevelPlace.Park =>
        [
            .. Skyline((-84, 24, 18), (86, 22, 22)),
            Tree(-50, 24), Tree(-20, 18), Tree(30, 26), Tree(58, 20),
            new(null, 4, -20, 60, 4, Palette.Sidewalk),
        ],
        LevelPlace.Avenue =>
        [
            .. Skyline((-85, 24, 34), (-58, 26, 24), (-30, 22, 30), (32, 24, 26), (60, 28, 36), (88, 20, 22)),
            new(null, 0, -21, 160, 2, Palette.LaneMarkYellow),
            new(null, 2, -11, 34, 11, Color.white), new(SpriteShape.Heart, 2, -10, 8, 8, Palette.RobotRed),
        ],
        LevelPlace.Flats =>
        [
            .. Skyline((-80, 30, 20), (78, 30, 24)),
            Block(0, 60, 38, Palette.Brick),
            .. Enumerable.Range(0, 6).Select(i => new Shape(null, -18 + i % 3 * 18, -2 + i / 3 * 14, 8, 6, Palette.WindowLit)),
            new(SpriteShape.Fly, 34, 18, 14, 14, Color.white),
        ],
        LevelPlace.PoliceStation =>
        [
            .. Skyline((-80, 30, 26), (82, 26, 20)),
            Block(-6, 80, 28, Palette.FacadeSlate), new(null, -6, 10, 40, 7, Palette.RobotBlue),
            new(SpriteShape.Circle, -6, 20, 7, 7, Palette.WindowLitCool),
            new(null, 50, -10, 28, 10, Color.white), new(SpriteShape.Circle, 50, -3, 5, 5, Palette.RobotBlue),
        ],
        LevelPlace.PetrolStation =>
        [
            .. Skyline((-82, 26, 26), (84, 26, 22)),
            new(null, 0, 6, 90, 6, Palette.RobotRed), Block(-30, 4, 20, Palette.Metal), Block(30, 4, 20, Palette.Metal),
            Block(-10, 10, 12, Palette.Warning), Block(10, 10, 12, Palette.Warning), Flame(0, -4, 16),
        ],
        LevelPlace.Jungle =>
        [
            Tree(-84, 30), Tree(-60, 22), Tree(-36, 34), Tree(-8, 24), Tree(18, 32), Tree(44, 22), Tree(70, 30), Tree(92, 20),
            Flame(-20, 6, 14), new(null, 28, -18, 50, 4, Palette.Wood),
        ],
        _ =>
        [
            .. Skyline((-84, 24, 30), (-58, 22, 38), (-32, 26, 26), (34, 24, 34), (60, 26, 24), (86, 22, 32)),
            new(SpriteShape.Robot, -14, 12, 18, 18, Palette.RobotRed), new(SpriteShape.Robot, 14, 16, 16, 16, Palette.RobotRed),
            new(SpriteShape.Robot, 0, -6, 18, 18, Palette.RobotBlue),
        ],
    };
}
