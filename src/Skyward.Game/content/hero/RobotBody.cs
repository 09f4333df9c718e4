namespace Skyward.Game.Content.Hero;

/// <summary>The parts of a built robot figure that the hero's components are wired to.</summary>
public sealed record RobotBody(
    Transform root,
    Transform head,
    GameObject[] jets,
    GameObject miniGunMount,
    GameObject rocketLauncherMount);
