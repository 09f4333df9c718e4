namespace Skyward.Game.Content.Hud;

/// <summary>
/// Fits the hero with the gear the HUD switches: a shield on the left forearm that swings onto the back for
/// a pick-up (with its animator), the shield bubble around the robot, and a gun on each forearm for shooting
/// levels. Parts go on the robot's named bones; a figure without them carries the parts on its own object.
/// </summary>
public static class HeroGearBuilder
{
    public static HeroGear Build(GameObject hero)
    {
        var chest = BoneSearch.Below(hero.transform, "chest") ?? hero.transform;
        var leftArm = BoneSearch.Below(hero.transform, "leftLowerArm") ?? hero.transform;
        var rightArm = BoneSearch.Below(hero.transform, "rightLowerArm") ?? hero.transform;
        var look = new ShieldLook(new Material("heroShieldRim", Palette.MetalDark), new Material("heroShieldFace", Palette.Metal),
            new Material("heroShieldBand", ShieldGold) { emission = ShieldGold with { r = 0.2f, g = 0.14f, b = 0.02f } });
        var bubble = new Material("heroShieldBubble", HudStyle.Shield with { a = 0.25f });
        var gunMetal = new Material("heroArmGun", Palette.MetalDark);

        var shield = new GameObject("shield");
        shield.transform.SetParent(chest, false);
        shield.AddComponent<Animator>().runtimeAnimatorController = ShieldController.Create();

        // Upright along the forearm, its face to the left; on the back, upright, its face to the back.
        var onArm = Shield("arm_shield", leftArm, new Vector3(-0.14f, -0.18f, 0f), new Vector3(-90f, 0f, 90f), look);
        var onBack = Shield("back_shield", chest, new Vector3(0f, 0.25f, -0.46f), new Vector3(-90f, 0f, 0f), look);
        onBack.SetActive(false);
        var around = Part("robot_shield", hero.transform, PrimitiveMesh.Sphere, new Vector3(0f, 1f, 0f), Vector3.Zero, new Vector3(2.8f, 2.8f, 2.8f),
            bubble);
        around.SetActive(false);
        var left = Gun("left_gun", leftArm, gunMetal);
        var right = Gun("right_gun", rightArm, gunMetal);
        return new HeroGear(onArm, onBack, shield, around, left, right);
    }

    private static readonly Color ShieldGold = new(0.86f, 0.64f, 0.2f);

    /// <summary>The shield's rim, its face, and the band and boss on the face.</summary>
    private sealed record ShieldLook(Material rim, Material face, Material band);

    // A shield that reads as one wherever it hangs, and not as a round mark of the map's blue: an upright oval of
    // steel in a dark rim, with a gold band down its face and a boss in the middle. Its face is its local up, its
    // length its local forward.
    private static GameObject Shield(string name, Transform parent, Vector3 at, Vector3 turn, ShieldLook look)
    {
        var shield = new GameObject(name);
        shield.transform.SetParent(parent, false);
        shield.transform.localPosition = at;
        shield.transform.localEulerAngles = turn;
        Part("rim", shield.transform, PrimitiveMesh.Cylinder, Vector3.Zero, Vector3.Zero, new Vector3(0.5f, 0.025f, 0.64f), look.rim);
        Part("face", shield.transform, PrimitiveMesh.Cylinder, new Vector3(0f, 0.01f, 0f), Vector3.Zero, new Vector3(0.42f, 0.025f, 0.56f), look.face);
        Part("band", shield.transform, PrimitiveMesh.Cube, new Vector3(0f, 0.04f, 0f), Vector3.Zero, new Vector3(0.1f, 0.012f, 0.52f), look.band);
        Part("boss", shield.transform, PrimitiveMesh.Sphere, new Vector3(0f, 0.045f, 0f), Vector3.Zero, new Vector3(0.16f, 0.1f, 0.16f), look.band);
        return shield;
    }

    private static GameObject Gun(string name, Transform forearm, Material metal)
    {
        var gun = Part(name, forearm, PrimitiveMesh.Cylinder, new Vector3(0f, -0.28f, 0.14f), new Vector3(90f, 0f, 0f),
            new Vector3(0.08f, 0.16f, 0.08f), metal);
        gun.SetActive(false);
        return gun;
    }

    private static GameObject Part(string name, Transform parent, PrimitiveMesh mesh, Vector3 at, Vector3 turn, Vector3 size, Material material)
    {
        var part = new GameObject(name);
        part.transform.SetParent(parent, false);
        part.transform.localPosition = at;
        part.transform.localEulerAngles = turn;
        part.transform.localScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return part;
    }
}
