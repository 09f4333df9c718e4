using Skyward.Game.Content.Hero;
using Skyward.Game.Content.Levels;

namespace Skyward.Game.Content;

/// <summary>
/// The level set-up with one level model per level number as its children, asleep until the routing starts a
/// level, and the person switch every level fills with its lying and carried pairs.
/// </summary>
public static class LevelSetUpContent
{
    public const string Name = "levelHandler";

    /// <summary>In front of the hero's chest, where a carried person lies across his arms.</summary>
    private static readonly Vector3 CarryOffset = new(0f, 1.05f, 0.55f);

    public static LevelSetUp Build(GameObject city, GameObject jungle, BuiltHero hero, GameObject fighterCamera)
    {
        var setUp = new GameObject(Name);
        setUp.SetActive(false);
        setUp.AddComponent<LevelHandler>();
        var persons = setUp.AddComponent<PersonSwitchingHandler>();
        var carryPoint = Kit.Spot(hero.hero.transform, "carriedPerson", CarryOffset);
        var world = new LevelWorld(city, jungle, hero, carryPoint, fighterCamera, persons);
        foreach (var level in LevelTable.Levels) level.build(LevelStage.Open(setUp.transform, level.number, world));
        return new LevelSetUp(setUp, persons);
    }
}
