namespace Skyward.Game.Tests.Combat;

public class RocketTests
{
    private static readonly Vector3 Distraction = new(0, 0, 60);

    /// <summary>A launcher at the origin facing +z on a stand-in hero, the level's distraction object, and a button that presses it.</summary>
    private sealed class Range
    {
        public readonly CombatStage stage = new();
        public readonly LauncherMechanics_Handler launcher;
        public readonly GameObject distraction = new("distraction") { tag = HomingMissile_Launcher.DistractionTag };

        public Range()
        {
            var mount = new GameObject("RocketLauncher").transform;
            mount.SetParent(new GameObject("hero").transform);
            mount.localPosition = new Vector3(0, 1, 0);
            launcher = WeaponKit.Launcher(mount);
            distraction.transform.position = Distraction;
        }

        public GameObject Enemy(string name, Vector3 at, float hitPoints = 250f)
        {
            var enemy = EnemyKit.Criminal(new GameObject("street").transform, at).gameObject;
            enemy.name = name;
            enemy.GetComponent<CharacterDamage>()!.hitPoints = hitPoints;
            return enemy;
        }

        public HomingMissile_Launcher Fire()
        {
            launcher.rocketLauncher_Clicked();
            stage.RunUntil(() => Missile() is not null, 2);
            stage.Run(stage.frame);
            return Missile()!;
        }

        public static HomingMissile_Launcher? Missile() => EngineObject.FindObjectOfType<HomingMissile_Launcher>();
    }

    public static TheoryData<string, string> Targets => new()
    {
        { "no enemy", "distraction" },
        { "the first listed enemy destroyed after the launch", "distraction" },
        { "a later listed enemy destroyed after the launch", "near" },
        { "two enemies at equal distances, left listed first", "left" },
        { "two enemies at equal distances, right listed first", "right" },
        { "nearer the launcher though farther from the missile", "near" },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void TheMissileFliesAtTheEnemyNearestTheLauncherOrElseAtTheDistraction(string situation, string expected)
    {
        var range = new Range();
        GameObject? gone = null;
        switch (situation)
        {
            case "the first listed enemy destroyed after the launch":
                gone = range.Enemy("first", new Vector3(0, 0, 25));
                range.Enemy("near", new Vector3(3, 0, 15));
                break;
            case "a later listed enemy destroyed after the launch":
                range.Enemy("near", new Vector3(3, 0, 15));
                gone = range.Enemy("nearest", new Vector3(0, 0, 12));
                break;
            case "two enemies at equal distances, left listed first":
                range.Enemy("left", new Vector3(-6, 0, 20));
                range.Enemy("right", new Vector3(6, 0, 20));
                break;
            case "two enemies at equal distances, right listed first":
                range.Enemy("right", new Vector3(6, 0, 20));
                range.Enemy("left", new Vector3(-6, 0, 20));
                break;
            case "nearer the launcher though farther from the missile":
                // The first leg ends about 10.5 units out; "far" is nearer to that point, "near" to the launcher.
                range.Enemy("far", new Vector3(0, 0, 16));
                range.Enemy("near", new Vector3(-14, 0, 3));
                break;
        }
        var missile = range.Fire();
        if (gone is not null) EngineObject.Destroy(gone);

        range.stage.Run(HomingMissile_Launcher.FirstLegTime + HomingMissile_Launcher.SecondLegTime + 0.2);

        Assert.Equal(expected, missile.closestTarget.name);
        // Once an enemy has been chosen the flag stays, even when the level later looks empty.
        Assert.Equal(situation != "no enemy", missile.enemyFound);
        if (expected == "distraction") Assert.True(Vector3.Distance(Distraction, missile.transform.position) < 1e-3f, situation);
    }

    [Fact]
    public void WithItsEnemyGoneAndNoDistractionTheMissileKeepsOnItsWay()
    {
        var range = new Range();
        EngineObject.Destroy(range.distraction);
        var only = range.Enemy("only", new Vector3(0, 0, 25));
        var missile = range.Fire();
        EngineObject.Destroy(only);

        range.stage.Run(HomingMissile_Launcher.FirstLegTime + HomingMissile_Launcher.SecondLegTime + 0.2);

        // on past the first leg's end, some 10.5 units out
        Assert.True(missile.transform.position.Z > 20f, $"the missile stopped at {missile.transform.position}");
    }

    [Fact]
    public void TheFirstLegEndsTenOrElevenUnitsOutInFrontOfTheLauncher()
    {
        var range = new Range();
        range.launcher.transform.parent!.rotation = Quat.Euler(0, 90, 0);
        var missile = range.Fire();

        // The leg ends, and the second one starts, on the frame its time is up.
        range.stage.Run(HomingMissile_Launcher.FirstLegTime);
        var end = missile.transform.position;

        // Facing +x, "in front" is +x; the other two offsets are a fraction of a frame's time.
        Assert.InRange(end.X, 10f, 11f + 0.2f);
        Assert.InRange(MathF.Abs(end.Z), 0f, 0.2f);
        Assert.InRange(end.Y, 1f, 1.3f);
    }

    [Fact]
    public void APressLocksTheLauncherForTenSecondsAndLetsOneMissileGoAfterOne()
    {
        var range = new Range();
        using var events = EventRecorder.Combat();
        var button = new GameObject("rocketFireButton").AddComponent<Button>();
        button.onClick.Bind(range.launcher, nameof(LauncherMechanics_Handler.rocketLauncher_Clicked));
        // The HUD's side: the button takes presses only while the launcher says it is armed.
        events.answer = heard =>
        {
            if (heard.name == nameof(LauncherMechanics_Handler.SetRocketButton)) button.interactable = (bool)heard.arguments[0]!;
        };
        var start = Time.time;
        Press(button);
        range.stage.Run(0.9);
        Assert.Null(Range.Missile());
        Assert.True(range.stage.sound.rocketFireSound.isPlaying);
        range.stage.Run(0.2);
        Assert.NotNull(Range.Missile());

        range.stage.Run(3);
        Press(button);
        range.stage.Run(5.8);
        Assert.Equal(["SetRocketButton(False)"], events.Raised);
        Assert.False(button.interactable);

        range.stage.Run(0.2);
        Assert.Equal(["SetRocketButton(False)", "SetRocketButton(True)"], events.Raised);
        Assert.InRange(events.notes[1].time - start, 10f - range.stage.frame, 10f + range.stage.frame);
        Assert.Single(EngineObject.FindObjectsOfType<HomingMissile_Launcher>());

        Press(button);
        range.stage.Run(1.1);
        Assert.Equal(2, EngineObject.FindObjectsOfType<HomingMissile_Launcher>().Length);
    }

    /// <summary>
    /// A missile that enters an enemy's rocket volume and then touches the enemy deals 200 twice: once from the
    /// volume, once from the hub's answer to its report. The volume also hides the missile and plays the blast.
    /// </summary>
    [Fact]
    public void AMissileThroughTheEnemysVolumeIntoTheEnemyDealsTwoHundredTwice()
    {
        var range = new Range();
        using var events = EventRecorder.Combat();
        // The hub's answer to a missile's report.
        events.answer = heard =>
        {
            if (heard is not { name: nameof(HomingMissile_Launcher.RocketFired), arguments: [GameObject enemy, HomingMissile_Launcher missile] }) return;
            missile.DestroyGameobject();
            enemy.GetComponent<CharacterDamage>()!.ApplyDamage(200f, Vector3.Zero, Vector3.Zero, range.launcher.transform, true, false, null, 0f);
        };
        var target = range.Enemy("target", new Vector3(2, 0, 18), hitPoints: 450f);
        var missile = range.Fire();

        range.stage.RunUntil(() => !IsLive(missile), 3);

        Assert.Equal(50f, target.GetComponent<CharacterDamage>()!.hitPoints);
        Assert.Equal(["RocketFired(target, homingMissile)"], events.Raised.Where(e => e.StartsWith("Rocket", StringComparison.Ordinal)));
        Assert.True(range.stage.sound.blastSound.isPlaying);
        Assert.NotNull(GameObject.Find("explosion"));
    }

    private static void Press(Button button)
    {
        var pointer = new PointerEventData();
        button.OnPointerDown(pointer);
        button.OnPointerUp(pointer);
        button.OnPointerClick(pointer);
    }

    private static bool IsLive(EngineObject o) => EngineObject.IsLive(o);
}
