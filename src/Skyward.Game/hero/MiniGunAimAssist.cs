namespace Skyward.Game.Hero;

/// <summary>
/// Aim assist for the pad and the look keys: while the minigun is out and the camera rig's steady line (the line
/// the gun aims along) passes over or close by a standing enemy in sight, it tells the input router, which turns the
/// right stick and the look keys slower for the next frame. It never moves the view itself and never touches the gun's
/// scan or fire; put away with the gun, it tells nothing.
/// </summary>
public class MiniGunAimAssist : Behaviour
{
    /// <summary>How far off an enemy's body the line still counts as by him, in degrees.</summary>
    public const float NearDegrees = 1f;

    /// <summary>The camera rig whose steady line the gun aims along.</summary>
    public Transform aimCamera = null!;

    /// <summary>What the line of sight to an enemy can be stopped by (the gun's own aim mask).</summary>
    public int aimMask = Physics.DefaultRaycastLayers;

    private static readonly float NearSlope = MathF.Tan(NearDegrees * MathF.PI / 180f);
    private readonly List<GameObject> _enemies = new();

    protected override void LateUpdate()
    {
        GameObject.FindGameObjectsWithTag(MiniGun_FireScript_Handler.EnemyTag, _enemies);
        var near = SightsNearAnEnemy();
        // found again each frame; kept, they could hold a scene since left
        _enemies.Clear();
        if (near) World.Current.GetSystem<InputRouter>().SightsOnTarget();
    }

    private bool SightsNearAnEnemy()
    {
        var origin = aimCamera.position;
        var forward = aimCamera.forward;
        foreach (var enemy in _enemies)
        {
            if (enemy.GetComponent<CapsuleCollider>() is not { } body) continue;
            var bounds = body.bounds;
            var toEnemy = bounds.center - origin;
            var along = Vector3.Dot(toEnemy, forward);
            if (along <= 0f || along > WeaponKit.MiniGunRange) continue;
            var offLine = (toEnemy - forward * along).Length();
            if (offLine <= bounds.extents.Length() + along * NearSlope && InSight(origin, toEnemy, enemy.transform)) return true;
        }
        return false;
    }

    // A wall between the camera and the enemy hides him from the assist as from the player.
    private bool InSight(Vector3 origin, Vector3 toEnemy, Transform enemy) =>
        !Physics.Raycast(origin, Vector3.Normalize(toEnemy), out var hit, toEnemy.Length(), aimMask, QueryTriggerInteraction.Ignore)
        || hit.collider.transform.IsChildOf(enemy);
}
