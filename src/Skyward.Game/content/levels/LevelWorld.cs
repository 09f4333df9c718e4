using Skyward.Game.Content.Hero;

namespace Skyward.Game.Content.Levels;

/// <summary>
/// What every level is staged against: the two environments (their routes and landmarks), the flying hero with
/// the place in front of his chest where carried people are held, the fist fighter's camera, and the one person switch that every level
/// fills with its lying and carried pair.
/// </summary>
public sealed record LevelWorld(
    GameObject city,
    GameObject jungle,
    BuiltHero hero,
    Transform carryPoint,
    GameObject fighterCamera,
    PersonSwitchingHandler persons);
