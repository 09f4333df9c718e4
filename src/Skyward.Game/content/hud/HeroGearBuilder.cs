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
        var plate = new Material("heroShield", HudStyle.Shield) { emission = HudStyle.Shield with { r = 0.1f, g = 0.15f, b = 0.3f } };
        var bubble = new Material("heroShieldBubble", HudStyle.Shield with { a = 0.25f });
        var gunMetal = new Material("heroArmGun", Palette.MetalDark);

        var shield = new GameObject("shield");
        shield.transform.SetParent(chest, false);
        shield.AddComponent<Animator>().runtimeAnimatorController = ShieldController.Create();

        var onArm = Part("arm_shield", leftArm, PrimitiveMesh.Cylinder, new Vector3(-0.14f, -0.18f, 0f), new Vector3(0f, 0f, 90f),
            new Vector3(0.5f, 0.03f, 0.5f), plate);
        var onBack = Part("back_shield", chest, PrimitiveMesh.Cylinder, new Vector3(0f, 0.25f, -0.46f), new Vector3(90f, 0f, 0f),
            new Vector3(0.5f, 0.03f, 0.5f), plate);
        onBack.SetActive(false);
        var around = Part("robot_shield", hero.transform, PrimitiveMesh.Sphere, new Vector3(0f, 1f, 0f), Vector3.Zero, new Vector3(2.8f, 2.8f, 2.8f),
            bubble);
        around.SetActive(false);
        var left = Gun("left_gun", leftArm, gunMetal);
        var right = Gun("right_gun", rightArm, gunMetal);
        return new HeroGear(onArm, onBack, shield, around, left, right);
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
