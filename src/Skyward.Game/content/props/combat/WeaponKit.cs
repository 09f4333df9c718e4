using Skyward.Game.Content.Hero;

namespace Skyward.Game.Content.Props.Combat;

/// <summary>
/// The hero's two weapons, fitted to the hero's weapon mounts, which stay hidden until the level hands the
/// weapons out. The minigun turns to what the camera looks at, so its aim line runs under the crosshair; its
/// sights are small glowing shapes floating on the camera's line of sight. The launcher is a pod of two tubes.
/// </summary>
public static class WeaponKit
{
    /// <summary>How far the minigun reaches.</summary>
    public const float MiniGunRange = 120f;

    private static readonly Color SightGreen = new(0.36f, 0.95f, 0.42f);
    private static readonly Color TracerGlow = new(1f, 0.85f, 0.45f);

    /// <summary>
    /// Arms a hero made by <see cref="HeroKit"/>: the minigun aims along its camera rig's aim line (and its aim assist follows
    /// that line) and shakes the camera, and rays pass through the hero.
    /// </summary>
    public static (MiniGun_FireScript_Handler miniGun, LauncherMechanics_Handler launcher) Fit(BuiltHero built)
    {
        var mounts = built.hero.GetComponent<HeroControllerExtension>()!;
        var notTheHero = Physics.DefaultRaycastLayers & ~(1 << HeroKit.HeroLayer);
        // The gun aims along the rig's steady aim line: the firing shake moves the picture, never the player's aim.
        var gun = MiniGun(mounts.miniGun.transform, built.aimLine.transform, built.mainCam.GetComponent<ShakeCamera>()!, notTheHero);
        return (gun, Launcher(mounts.rocketLauncher.transform));
    }

    /// <param name="mount">Where the gun sits on the hero.</param>
    /// <param name="aimCamera">The camera the gun turns with; none keeps it on the hero's heading.</param>
    /// <param name="shake">The camera's shake.</param>
    /// <param name="aimMask">The layers the gun's line and the camera's look can hit.</param>
    public static MiniGun_FireScript_Handler MiniGun(Transform mount, Transform? aimCamera, ShakeCamera shake,
        int aimMask = Physics.DefaultRaycastLayers)
    {
        var root = CombatParts.Node(mount, "miniGunAim", Vector3.Zero);
        var gun = root.AddComponent<MiniGun_FireScript_Handler>();
        // Child 0 is the far end of the aim line.
        CombatParts.Node(root.transform, "aimEnd", new Vector3(0f, 0f, MiniGunRange));
        gun.startPosition = CombatParts.Node(root.transform, "startPosition", new Vector3(0f, 0f, 0.9f)).transform;
        gun.aimCamera = aimCamera;
        gun.aimMask = aimMask;
        gun.cam = shake;
        if (aimCamera is not null)
        {
            var assist = root.AddComponent<MiniGunAimAssist>();
            assist.aimCamera = aimCamera;
            assist.aimMask = aimMask;
        }

        var model = GunModel(root.transform);
        gun.gun_object = model;
        gun.emptyShellSpawn_location = CombatParts.Node(model.transform, "emptyShellSpawn_location", new Vector3(0.12f, 0.05f, -0.1f),
            Quat.Euler(-30f, 90f, 0f));
        gun.emptyshells = WeaponTemplates.Shell();

        var sights = CombatParts.Node(root.transform, "sights", new Vector3(0f, 0f, gun.sightDistance)).transform;
        gun.sights = sights;
        gun.greenCrossHair = Sight(sights, "greenCrossHair", SightGreen, true);
        gun.redCrossHair = Sight(sights, "redCrossHair", Palette.TailLight, false);
        gun.scanner = Ring(sights, "scanner", Palette.Warning, ScanRingRadius);
        gun.targetLocked = Ring(sights, "targetLocked", Palette.TailLight, LockRingRadius);
        FireEffects(gun, root.transform, model.transform);
        return gun;
    }

    // The flash at the barrels' mouths and the tracer to where the rounds strike; neither can be hit.
    private static void FireEffects(MiniGun_FireScript_Handler gun, Transform root, Transform model)
    {
        var effects = root.gameObject.AddComponent<MinigunFireEffects>();
        effects.gun = gun;
        effects.muzzle = CombatParts.Node(model, "muzzle", new Vector3(0f, 0f, 0.62f)).transform;
        effects.flash = CombatParts.Shape(effects.muzzle, "muzzleFlash", PrimitiveMesh.Sphere, Vector3.Zero, Vector3.One,
            CombatParts.Glowing("muzzle flash", Palette.FireEdge)).gameObject;
        effects.flash.SetActive(false);
        effects.tracer = CombatParts.Shape(root, "tracer", PrimitiveMesh.Cube, Vector3.Zero, Vector3.One,
            CombatParts.Glowing("tracer", TracerGlow)).gameObject;
        effects.tracer.SetActive(false);
    }

    /// <summary>The launcher pod at <paramref name="mount"/>, tagged "Launcher"; it fires <see cref="WeaponTemplates.Missile"/>s from the mouth of its tubes.</summary>
    public static LauncherMechanics_Handler Launcher(Transform mount)
    {
        var root = CombatParts.Node(mount, "rocketLauncher", Vector3.Zero);
        root.tag = HomingMissile_Launcher.LauncherTag;
        var metal = new Material("launcher", Palette.MetalDark);
        CombatParts.Shape(root.transform, "Pod", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(0.4f, 0.3f, 0.7f), metal);
        var mouth = CombatParts.Glowing("launcher tubes", Palette.FireEdge);
        for (var i = 0; i < 2; i++)
            CombatParts.Shape(root.transform, $"Tube{i}", PrimitiveMesh.Cylinder, new Vector3(i == 0 ? -0.1f : 0.1f, 0f, 0.36f),
                new Vector3(0.12f, 0.02f, 0.12f), mouth, localRotation: Quat.Euler(90f, 0f, 0f));
        var launcher = root.AddComponent<LauncherMechanics_Handler>();
        launcher.rocketSpawn_Point = CombatParts.Node(root.transform, "rocketSpawn_Point", new Vector3(0f, 0f, 0.9f));
        launcher.rocket = WeaponTemplates.Missile(WeaponTemplates.Explosion());
        return launcher;
    }

    // The six-barrel gun; its "spin" clip turns the barrel cluster.
    private static GameObject GunModel(Transform root)
    {
        var model = CombatParts.Node(root, "gun_object", Vector3.Zero);
        var metal = new Material("minigun", Palette.MetalDark);
        CombatParts.Shape(model.transform, "Housing", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(0.2f, 0.2f, 0.35f), metal);
        var barrel = CombatParts.Node(model.transform, "Barrel", new Vector3(0f, 0f, 0.2f)).transform;
        var steel = new Material("minigun barrels", Palette.Metal);
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.Tau / 6f;
            CombatParts.Shape(barrel, $"Barrel{i}", PrimitiveMesh.Cylinder, new Vector3(MathF.Cos(angle) * 0.06f, MathF.Sin(angle) * 0.06f, 0.3f),
                new Vector3(0.035f, 0.3f, 0.035f), steel, localRotation: Quat.Euler(90f, 0f, 0f));
        }
        var spin = new AnimationClip("spin", 0.25f, WrapMode.Loop)
            .AddCurve(new TransformCurve("Barrel")
            {
                localEulerAngles = new Vector3Curve().Key(0f, Vector3.Zero).Key(0.25f, new Vector3(0f, 0f, 360f)),
            });
        var animation = model.AddComponent<Animation>();
        animation.playAutomatically = false;
        animation.clip = spin;
        return model;
    }

    // The sights float 10 m out, where 1 m spans about 51 pixels of a 720-pixel-high view. They stand round the HUD's
    // crosshair (18 pixels across its ring) and leave the middle open: what the gun is on stays in sight.
    private const float CrossFrom = 0.45f;
    private const float CrossBar = 0.22f;
    private const float ScanRingRadius = 0.85f;
    private const float LockRingRadius = 0.75f;

    // A cross of four short glowing bars around the aim line, its middle open.
    private static GameObject Sight(Transform sights, string name, Color color, bool shown)
    {
        var sight = CombatParts.Node(sights, name, Vector3.Zero);
        sight.SetActive(shown);
        var glow = CombatParts.Glowing(name, color);
        for (var i = 0; i < 4; i++)
        {
            var along = Quat.Euler(0f, 0f, i * 90f);
            CombatParts.Shape(sight.transform, $"Bar{i}", PrimitiveMesh.Quad, Vector3.Transform(new Vector3(CrossFrom + CrossBar / 2f, 0f, 0f), along),
                new Vector3(CrossBar, CrossBar / 5f, 1f), glow, localRotation: along);
        }
        return sight;
    }

    // A ring of small glowing dots round the cross, hidden until the scan or the lock shows it.
    private static GameObject Ring(Transform sights, string name, Color color, float radius)
    {
        var ring = CombatParts.Node(sights, name, Vector3.Zero);
        ring.SetActive(false);
        var glow = CombatParts.Glowing(name, color);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.Tau / 8f;
            CombatParts.Shape(ring.transform, $"Dot{i}", PrimitiveMesh.Quad, new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * radius,
                new Vector3(radius / 9f, radius / 9f, 1f), glow, localRotation: Quat.Euler(0f, 0f, i * 45f));
        }
        return ring;
    }
}
