/*
 * Exercises enemies that shoot, from both ends: what blows do to them through CharacterDamage, and
 * what their sight, turning, patrol and shots do to the hero. Each test builds a CombatStage
 * first, places the figures on it, then advances time with stage.Run and reads the state left
 * behind. Damage to the hero is read from the events an EventRecorder collects, so the recorder
 * has to exist before the shots or blows it should catch.
 */
namespace Skyward.Game.Tests.Combat;

public class ShooterEnemyTests
{
    /// <summary>
    /// Puts the criminal at the origin facing +Z, so a hero at positive Z is in front of it and one
    /// at negative Z behind. With no patrol points given it stands idle. The default 1000 hit
    /// points outlast the blows of any test that does not set its own figure.
    /// </summary>
    private static (CombatStage stage, ShooterEnemy enemy) Criminal(float hitPoints = 1000f, params Vector3[] patrol)
    {
        var stage = new CombatStage();
        var enemy = EnemyKit.Criminal(new GameObject("street").transform, Vector3.Zero, 0f, patrol);
        enemy.GetComponent<CharacterDamage>()!.hitPoints = hitPoints;
        return (stage, enemy);
    }

    private static (CombatStage stage, ShooterEnemy enemy) Robot()
    {
        var stage = new CombatStage();
        return (stage, EnemyKit.Robot(new GameObject("arena").transform, Vector3.Zero));
    }

    private static void Hit(CharacterDamage enemy, float damage = 1f) =>
        enemy.ApplyDamage(damage, Vector3.Zero, Vector3.Zero, enemy.transform, true, false, null, 0f);

    /// <summary>The stand-in hero: its body tagged "Player" with the hero's health component on it.</summary>
    private static GameObject Hero(Vector3 at)
    {
        var hero = CombatStage.Body("hero", at, "Player");
        hero.AddComponent<HeroControllerExtension>();
        return hero;
    }

    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    [InlineData(31, false)]
    [InlineData(59, false)]
    [InlineData(60, true)]
    [InlineData(90, true)]
    public void EveryThirtiethHitMakesTheEnemyFlinch(int hits, bool flinches)
    {
        var (stage, enemy) = Criminal();
        var damage = enemy.GetComponent<CharacterDamage>()!;
        var animation = enemy.GetComponent<Animation>()!;
        // Lands all blows but the last, which comes after the loop with no time run after it, so
        // the assertions see the animation at the moment of that blow. With 31 hits, the flinch of
        // the 30th has had its second to end and must not show.
        for (var i = 1; i < hits; i++)
        {
            Hit(damage);
            // Far enough apart that an earlier flinch has played out.
            stage.Run(1);
        }

        Hit(damage);

        Assert.Equal(hits, damage.hitCount);
        Assert.Equal(flinches, animation.IsPlaying("hit"));
        // A flinch plays once, while a blow without one has to leave the looping animation's wrap
        // mode alone.
        Assert.Equal(flinches ? WrapMode.Once : WrapMode.Loop, animation.wrapMode);
        Assert.Equal(1000f - hits, damage.hitPoints);
    }

    [Fact]
    public void AnEnemyDiesOnceUntaggedCountedAndIsRemovedAfterItsBodyTime()
    {
        var (stage, enemy) = Criminal(hitPoints: 10f);
        using var events = EventRecorder.Combat();
        var damage = enemy.GetComponent<CharacterDamage>()!;
        stage.Run(0.1);

        Hit(damage, 6f);
        Assert.Equal("Enemy", enemy.tag);
        // The first blow leaves 10 - 6 = 4 points, so this one kills, and the points stop at 0
        // instead of reaching -2. The third lands on a dead enemy and must change nothing: the hit
        // count stays at 2 and EnemyKilled is raised once.
        Hit(damage, 6f);
        Hit(damage, 6f);

        Assert.Equal(0f, damage.hitPoints);
        Assert.Equal(2, damage.hitCount);
        Assert.Equal("Untagged", enemy.tag);
        Assert.Equal(["EnemyKilled"], events.Raised);
        Assert.True(enemy.GetComponent<Animation>()!.IsPlaying("death"));
        Assert.True(stage.sound.enemyDieSound.isPlaying);
        Assert.False(enemy.enabled, "its AI stands down");
        // The two runs end 0.1 seconds before and 0.1 seconds after the body's time, which pins
        // the removal between them.
        stage.Run(damage.BodyDestroyTime - 0.1);
        Assert.True(EngineObject.IsLive(enemy.gameObject));
        stage.Run(0.2);
        Assert.False(EngineObject.IsLive(enemy.gameObject));
    }

    [Fact]
    public void AnEnemyOfSeveralBodiesGoesLimpUncounted()
    {
        var (stage, enemy) = Criminal(hitPoints: 5f);
        using var events = EventRecorder.Combat();
        var damage = enemy.GetComponent<CharacterDamage>()!;
        var limb = CombatFigure.GunArm(enemy.gameObject).gameObject.AddComponent<Rigidbody>();
        // Starts the limb kinematic so that the check below proves the death released it.
        limb.isKinematic = true;
        // More than one body here is what sets this death apart from the one above: it raises no
        // EnemyKilled, though the tag and the death sound change just the same.
        damage.bodies = [enemy.GetComponent<Rigidbody>()!, limb];

        Hit(damage, 10f);

        Assert.Empty(events.notes);
        Assert.Equal("Untagged", enemy.tag);
        Assert.All(damage.bodies, b => Assert.False(b.isKinematic));
        Assert.True(stage.sound.enemyDieSound.isPlaying);
    }

    /// <summary>
    /// Each row gives what stands on the ray, whether the shield is up, and what should pay for the
    /// shot. The third and fourth rows each lack one half of what makes a hero, the tag or the
    /// health component, to show that both are needed.
    /// </summary>
    public static TheoryData<string, bool, string> Shots => new()
    {
        { "hero", false, "health" },
        { "hero", true, "shield" },
        { "Player-tagged body without the hero's health", false, "nothing" },
        { "untagged body with the hero's health", false, "nothing" },
        { "nothing on the ray", false, "nothing" },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void AShotCostsTheHeroHealthOrTheShieldTakesIt(string struck, bool shieldUp, string expected)
    {
        var stage = new CombatStage();
        using var events = EventRecorder.Combat();
        var hud = LevelHud.Build();
        var gun = new GameObject("gunman").AddComponent<NPCAttack>();
        gun.damage = 4f;
        var target = struck switch
        {
            "hero" => Hero(new Vector3(0, 0, 10)),
            "Player-tagged body without the hero's health" => CombatStage.Body("body", new Vector3(0, 0, 10), "Player"),
            "untagged body with the hero's health" => CombatStage.Body("body", new Vector3(0, 0, 10)),
            _ => null,
        };
        if (struck == "untagged body with the hero's health") target!.AddComponent<HeroControllerExtension>();
        // The shield flag is static and outlives a test, so every row sets it, also when it is
        // false.
        GameConstants.shield_check = shieldUp;
        stage.Run(0.1);

        gun.Shoot(new Vector3(0, 1, 0), Vec3.forward);

        Assert.Equal(1, gun.shotsFired);
        Assert.Equal(expected == "health" ? 1 : 0, events.FirstArguments<float>("ConsumePlayerHealth").Count);
        // A shot costs between one and two times the gun's damage, here 4 to 8.
        if (expected == "health") Assert.InRange(events.FirstArguments<float>("ConsumePlayerHealth")[0], 4f, 8f);
        // The damage is worked out for any body struck, even one that loses nothing; with an empty
        // ray it is left unchecked.
        if (target is not null) Assert.InRange(gun.damageAmt, 4f, 8f);
        // A shot the shield takes lowers its bar by a tenth, from 1 to 0.9, and raises no health
        // event; otherwise the bar stays full.
        Assert.Equal(expected == "shield" ? 0.9f : 1f, hud.shield_bar_image.fillAmount, 5);
        Assert.True(stage.sound.enemyFireSound.isPlaying);
    }

    [Theory]
    [InlineData("criminal")]
    [InlineData("robot")]
    public void AnEnemyThatSeesTheHeroTurnsAndFiresBurstsThatCostItHealth(string kind)
    {
        var (stage, enemy) = kind == "robot" ? Robot() : Criminal();
        using var events = EventRecorder.Combat();
        // Behind the criminal, 15 units away: it must turn round first.
        Hero(new Vector3(0, 3, -15));
        stage.Run(0.3);
        // After 0.3 seconds the enemy has not yet fired, so the shots counted later all come after
        // this point.
        Assert.Equal(0, enemy.attack.shotsFired);

        stage.Run(4);

        Assert.True(enemy.engaged);
        // The hero is towards -Z, and a dot product above 0.98 means the enemy faces that way to
        // within about 11 degrees.
        Assert.True(Vector3.Dot(enemy.transform.forward, -Vec3.forward) > 0.98f);
        Assert.True(enemy.GetComponent<Animation>()!.IsPlaying("shoot"));
        // Bounds the rate of fire as well as proving it: two to four full bursts within the 4.3
        // seconds run so far.
        Assert.InRange(enemy.attack.shotsFired, 2 * enemy.burstShots, 4 * enemy.burstShots);
        Assert.NotEmpty(events.FirstArguments<float>("ConsumePlayerHealth"));
        Assert.All(events.FirstArguments<float>("ConsumePlayerHealth"), d => Assert.InRange(d, enemy.attack.damage, 2 * enemy.attack.damage));
    }

    [Theory]
    [InlineData("a wall in between")]
    [InlineData("out of range")]
    public void ACriminalThatCannotSeeTheHeroHoldsItsFire(string situation)
    {
        var (stage, enemy) = Criminal();
        // The hero behind the wall is 15 units off, a distance at which the test above has a
        // criminal open fire, so only the wall can be holding it back. The other case has a clear
        // line but lies 5 units past the sight range.
        Hero(situation == "out of range" ? new Vector3(0, 0, enemy.sightRange + 5) : new Vector3(0, 0, 15));
        if (situation == "a wall in between") CombatStage.Body("wall", new Vector3(0, 0, 7), radius: 3f);

        stage.Run(5);

        Assert.Equal(0, enemy.attack.shotsFired);
        Assert.False(enemy.engaged);
        Assert.True(enemy.GetComponent<Animation>()!.IsPlaying("idle"));
    }

    [Fact]
    public void BeingShotGivesTheHeroAwayButTheCriminalFiresOnlyWhenItSeesIt()
    {
        var (stage, enemy) = Criminal();
        var hero = Hero(new Vector3(0, 0, 15));
        var wall = CombatStage.Body("wall", new Vector3(0, 0, 7), radius: 3f);
        stage.Run(0.5);

        // The blow alone engages the enemy, which separates knowing about the hero from seeing it:
        // no shot may follow while the wall stands.
        Hit(enemy.GetComponent<CharacterDamage>()!);
        stage.Run(1);
        Assert.True(enemy.engaged);
        Assert.Equal(0, enemy.attack.shotsFired);

        // Nothing but the wall changes here, so the shots that follow come from the line of sight
        // opening.
        EngineObject.Destroy(wall);
        stage.Run(2);
        Assert.True(enemy.attack.shotsFired > 0);
        Assert.True(EngineObject.IsLive(hero));
    }

    [Fact]
    public void APatrollingCriminalWalksItsPointsInALoop()
    {
        var (stage, enemy) = Criminal(1000f, new Vector3(0, 0, 6), new Vector3(6, 0, 6));
        var visited = new List<int>();
        // Samples 24 seconds in steps of 0.1. Reaching four points takes four legs of 6 units,
        // about 24 in all, so a walk much slower than one unit a second would fail here.
        for (var i = 0; i < 24 * 10; i++)
        {
            stage.Run(0.1);
            var p = enemy.transform.position;
            // Gives the index of the patrol point within 0.3 units, or -1 between points. A speed
            // that covers more than 0.6 units in one sample could step over a point unseen.
            var at = Vector3.Distance(p, new Vector3(0, 0, 6)) < 0.3f ? 0 : Vector3.Distance(p, new Vector3(6, 0, 6)) < 0.3f ? 1 : -1;
            // Notes a point only when it differs from the last one noted, so several samples at
            // the same point count as one visit.
            if (at >= 0 && (visited.Count == 0 || visited[^1] != at)) visited.Add(at);
        }

        Assert.Equal([0, 1, 0, 1], visited.Take(4));
        Assert.True(enemy.GetComponent<Animation>()!.IsPlaying("walk"));
        Assert.Equal(0f, enemy.transform.position.Y);
    }
}
