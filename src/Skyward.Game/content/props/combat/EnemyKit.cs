namespace Skyward.Game.Content.Props.Combat;

/// <summary>
/// The level's enemies, one call each: an armed criminal that stands or walks a patrol, and a thug of a fist-fight
/// level that counts itself off the level model when it falls. Both are tagged "Enemy" while they live.
/// </summary>
public static class EnemyKit
{
    public const string EnemyTag = "Enemy";

    /// <summary>
    /// A criminal with a gun at <paramref name="position"/> under <paramref name="parent"/>, facing <paramref name="yaw"/>;
    /// it walks <paramref name="patrol"/> in a loop (in the parent's space), or stands when none is given.
    /// </summary>
    public static ShooterEnemy Criminal(Transform parent, Vector3 position, float yaw = 0f, params Vector3[] patrol)
    {
        var figure = CombatFigure.Build(parent, "criminal", position, yaw, Kit.PersonLook(PersonRole.Robber, Seed(position)));
        // The gun carries the forearm on, so it points down at rest and ahead when the arm is raised to aim.
        var arm = CombatFigure.GunArm(figure);
        var reach = FigureBody.Adult.forearm.X;
        CombatParts.Shape(arm, "Gun", PrimitiveMesh.Cube, new Vector3(0f, -reach - 0.12f, 0.02f), new Vector3(0.06f, 0.26f, 0.1f),
            KitMaterials.Plain(Palette.MetalDark), true);
        var muzzle = CombatParts.Node(arm, "Muzzle", new Vector3(0f, -reach - 0.27f, 0.02f)).transform;
        var enemy = Arm(figure, muzzle, hitPoints: 250f, damage: 0.6f);
        enemy.patrolPoints = patrol.Select((p, i) => CombatParts.Node(parent, $"criminal patrol {i}", p).transform).ToArray();
        return enemy;
    }

    /// <summary>
    /// An enemy robot of the robot battle, as the kit draws it, fighting as a criminal does but harder to bring down.
    /// Its gun arm's forearm carries the muzzle.
    /// </summary>
    public static ShooterEnemy Robot(Transform parent, Vector3 position, float yaw = 0f, int seed = 0)
    {
        var robot = Kit.EnemyRobot(parent, "enemyRobot", position, yaw, seed);
        // The rig draws the fighting clips once no controller plays the robot.
        robot.GetComponent<Animator>()!.runtimeAnimatorController = null;
        CombatFigure.Animate(robot);
        CombatFigure.Carry(robot);
        var arm = CombatFigure.GunArm(robot);
        var muzzle = CombatParts.Node(arm, "Muzzle", new Vector3(0f, -0.85f, 0.08f)).transform;
        var enemy = Arm(robot, muzzle, hitPoints: 600f, damage: 1f);
        enemy.sightRange = 60f;
        enemy.eyeHeight = 2.5f;
        return enemy;
    }

    /// <summary>
    /// Makes a figure a shooter enemy of the kit: its health, its gun firing from
    /// <paramref name="muzzle"/>, its AI, and a volume that takes missiles. The figure needs the simple animation
    /// clips of <see cref="CombatFigure.Animate"/> and its collider on its own object.
    /// </summary>
    public static ShooterEnemy Arm(GameObject figure, Transform muzzle, float hitPoints, float damage)
    {
        figure.tag = EnemyTag;
        figure.AddComponent<MinimapTarget>().kind = MinimapMarkerKind.Enemy;
        var health = figure.AddComponent<CharacterDamage>();
        health.hitPoints = hitPoints;
        health.dieSound = SoundBank.Get(SoundNames.enemyDieSound);
        health.bodies = figure.GetComponents<Rigidbody>();
        var attack = figure.AddComponent<NPCAttack>();
        attack.damage = damage;
        var enemy = figure.AddComponent<ShooterEnemy>();
        enemy.muzzle = muzzle;
        enemy.attack = attack;

        // A little larger than the body, so a missile meets it before the body itself.
        var hull = figure.GetComponent<CapsuleCollider>()!;
        var area = CombatParts.Node(figure.transform, "rocketArea", hull.center);
        var volume = area.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = MathF.Max(hull.height / 2f, hull.radius) + 0.3f;
        area.AddComponent<RocketDamage_AreaHandler>().isEnemy = true;
        return enemy;
    }

    /// <summary>A thug of a fist-fight level; its fall is counted by <paramref name="level"/>.</summary>
    public static MeleeCharacter Thug(Transform parent, Vector3 position, float yaw, LevelModel level)
    {
        var figure = CombatFigure.Build(parent, "thug", position, yaw, Kit.PersonLook(PersonRole.Thug, Seed(position)));
        figure.tag = EnemyTag;
        figure.AddComponent<MinimapTarget>().kind = MinimapMarkerKind.Enemy;
        var thug = figure.AddComponent<MeleeCharacter>();
        thug.health = thug.maxHealth = 60f;
        thug.moveSpeed = 2.6f;
        figure.AddComponent<MeleeEnemyAI>();
        figure.AddComponent<EnemyDied>().OnDead.Bind(level, nameof(LevelModel.EnemyDied), figure);
        return thug;
    }

    // Neighbours do not dress alike.
    private static int Seed(Vector3 position) => Math.Abs((int)(position.X * 7f + position.Z * 13f));
}
