namespace Skyward.Game.Content.Hud;

/// <summary>The parts of the flying hero the HUD switches: the shield on the arm, on the back and around the robot, and the guns.</summary>
/// <param name="shield">Carries the shield's animator, with the bool "shield_bool" and the states "shield_animation" and "MoveTree".</param>
public sealed record HeroGear(
    GameObject arm_shield,
    GameObject back_shield,
    GameObject shield,
    GameObject robot_shield,
    GameObject left_gun,
    GameObject right_gun);
