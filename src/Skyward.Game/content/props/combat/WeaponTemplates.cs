namespace Skyward.Game.Content.Props.Combat;

/// <summary>
/// The objects the weapons copy as they fire: the ejected shell, the homing missile with its smoke trail and
/// the explosion it bursts into. Shells and missiles sit on the layer rays pass through, so neither blocks the
/// minigun's aim line nor an enemy's shot.
/// </summary>
public static class WeaponTemplates
{
    public const int PassThroughLayer = 2;

    public static GameObject Shell()
    {
        var shell = GameObject.CreateTemplate("emptyShell");
        shell.layer = PassThroughLayer;
        CombatParts.Shape(shell.transform, "Casing", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.05f, 0.06f, 0.05f),
            new Material("shell brass", Palette.Warning), localRotation: Quat.Euler(90f, 0f, 0f));
        shell.AddComponent<BoxCollider>().size = new Vector3(0.05f, 0.05f, 0.12f);
        shell.AddComponent<Rigidbody>().mass = 0.2f;
        shell.AddComponent<ShellRemover_Handler>();
        return shell;
    }

    public static GameObject Explosion()
    {
        var explosion = GameObject.CreateTemplate("explosion");
        var burst = explosion.AddComponent<ParticleEffect>();
        burst.kind = ParticleKind.Explosion;
        burst.rate = 40f;
        burst.size = 2f;
        burst.looping = false;
        burst.duration = 1.5f;
        var smoke = CombatParts.Node(explosion.transform, "Smoke", Vector3.Zero).AddComponent<ParticleEffect>();
        smoke.kind = ParticleKind.Smoke;
        smoke.rate = 12f;
        smoke.size = 1.5f;
        smoke.looping = false;
        smoke.duration = 2f;
        // Spent effects leave the scene on their own.
        explosion.AddComponent<DestroyMan>();
        return explosion;
    }

    /// <summary>A missile that bursts into <paramref name="explosion"/> where it touches something.</summary>
    public static GameObject Missile(GameObject explosion)
    {
        var missile = GameObject.CreateTemplate("homingMissile");
        missile.tag = RocketDamage_AreaHandler.RocketTag;
        missile.layer = PassThroughLayer;
        var hull = new Material("missile hull", Palette.Metal);
        CombatParts.Shape(missile.transform, "Hull", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.16f, 0.35f, 0.16f), hull,
            localRotation: Quat.Euler(90f, 0f, 0f));
        CombatParts.Shape(missile.transform, "Nose", PrimitiveMesh.Cone, new Vector3(0f, 0f, 0.45f), new Vector3(0.16f, 0.2f, 0.16f),
            new Material("missile nose", Palette.RobotRed), localRotation: Quat.Euler(90f, 0f, 0f));
        var flame = CombatParts.Node(missile.transform, "Flame", new Vector3(0f, 0f, -0.4f), Quat.Euler(0f, 180f, 0f))
            .AddComponent<ParticleEffect>();
        flame.kind = ParticleKind.Jet;
        flame.size = 0.4f;
        var trail = missile.AddComponent<TrailRenderer>();
        trail.time = 0.8f;
        trail.width = 0.25f;
        trail.color = Palette.Smoke with { a = 0.7f };
        trail.additive = false;
        missile.AddComponent<SphereCollider>().radius = 0.25f;
        var body = missile.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        missile.AddComponent<HomingMissile_Launcher>().explosion = explosion;
        return missile;
    }
}
