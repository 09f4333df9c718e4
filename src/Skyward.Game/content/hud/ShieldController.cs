namespace Skyward.Game.Content.Hud;

/// <summary>
/// The hero shield's animations as the HUD drives them: "MoveTree" holds it on the arm (and is where it
/// goes back to when the shield bar runs out), "shield_animation" swings it onto the back for a pick-up.
/// The HUD plays both by name; "shield_bool" only records that the shield was stowed.
/// </summary>
public static class ShieldController
{
    public static AnimatorController Create() =>
        AnimatorController.Build("Shield").Bool(GpUiManager.ShieldBool)
            .Layer("Base", l => l
                .State(GpUiManager.ShieldDownState, s => s.Clip("ShieldOnArm", 1f, loop: true))
                .State(GpUiManager.ShieldState, s => s.Clip("ShieldToBack", 0.6f)))
            .Create();
}
