namespace Skyward.Game.Kits;

/// <summary>
/// The player's hands on the fist fighter: its on-screen stick walks it relative to where its camera looks,
/// and the punch and kick buttons call <see cref="Punch"/> and <see cref="Kick"/>.
/// </summary>
public class MeleeFighterControl : Behaviour
{
    public string horizontalAxis = "Horizontal";
    public string verticalAxis = "Vertical";

    /// <summary>The fighter's camera; the stick's up is the way it looks.</summary>
    public Transform view = null!;

    private MeleeCharacter _character = null!;

    protected override void Awake() => _character = GetComponent<MeleeCharacter>()!;

    protected override void Update()
    {
        var forward = view.forward.Flat();
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vec3.forward;
        var right = Vector3.Cross(Vec3.up, forward);
        _character.Move(forward * Input.GetAxis(verticalAxis) + right * Input.GetAxis(horizontalAxis));
    }

    /// <summary>Bound to the punch button.</summary>
    public void Punch() => _character.Punch();

    /// <summary>Bound to the kick button.</summary>
    public void Kick() => _character.Kick();
}
