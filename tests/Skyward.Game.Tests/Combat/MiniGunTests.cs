namespace Skyward.Game.Tests.Combat;

/// <summary>
/// The minigun at 30, 60 and 144 frames per second. By design the gun reports one hit per frame it fires, so
/// the number of hits (and so the damage done in a given time) grows with the frame rate. Everything else is
/// the same at every rate, within one frame, or one physics step (0.02 s) where an enemy's move must reach the
/// physics first: the 0.5 s scan before the lock, when firing starts and stops, the sound, the sights and the
/// shell every 0.1 s (a shell comes on the first frame after its 0.1 s, so at 144 Hz they are 15 frames apart).
/// </summary>
public class MiniGunTests
{
    private const float Physics = World.FixedStep;

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void AnEnemyCrossingTheLineForLessThanTheScanTakesNoHit(int hz)
    {
        using var range = new MiniGunRange(hz);
        var enemy = range.Enemy("runner");
        range.gun.fireButton_State(true);

        MiniGunRange.Step(enemy, onLine: true);
        range.Run(0.1);
        Assert.True(range.gun.scanner.activeSelf);
        range.Run(0.3);
        MiniGunRange.Step(enemy, onLine: false);
        range.Run(0.6);

        Assert.Empty(range.events.FirstArguments<GameObject>("GunBulletsFired"));
        Assert.False(range.gun.isTargetLocked);
        Assert.False(range.gun.scanner.activeSelf || range.gun.targetLocked.activeSelf);
        Assert.True(range.gun.greenCrossHair.activeSelf);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheLockCarriesOverToTheNextEnemyWithoutANewScan(int hz)
    {
        using var range = new MiniGunRange(hz);
        var first = range.Enemy("first");
        var second = range.Enemy("second");
        range.gun.fireButton_State(true);
        MiniGunRange.Step(first, onLine: true);
        range.Run(0.8);
        Assert.Contains(first, range.events.FirstArguments<GameObject>("GunBulletsFired"));

        // One frame the first stands on the line, the next the second does: no clear frame between them.
        second.transform.position = MiniGunRange.OnLine + new Vector3(0, 0, 1);
        MiniGunRange.Step(first, onLine: false);
        var swap = Time.time;
        range.Run(0.1);

        var onSecond = range.events.notes.First(n => n.what == "GunBulletsFired(second)").time;
        Assert.InRange(onSecond - swap, 0f, Physics + range.stage.frame);
        Assert.True(range.gun.targetLocked.activeSelf);
        Assert.False(range.gun.scanner.activeSelf);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void AnEnemyArrivingWhileAnEarlierScanRunsIsFiredAtWhenThatScanEnds(int hz)
    {
        using var range = new MiniGunRange(hz);
        var first = range.Enemy("first");
        var second = range.Enemy("second");
        range.gun.fireButton_State(true);
        MiniGunRange.Step(first, onLine: true);
        var scanStart = Time.time;
        range.Run(0.2);
        MiniGunRange.Step(first, onLine: false);
        range.Run(0.1);
        MiniGunRange.Step(second, onLine: true);
        range.Run(0.4);

        var fired = range.events.notes.First(n => n.what == "GunBulletsFired(second)").time;
        Assert.InRange(fired - scanStart, MiniGun_FireScript_Handler.ScanTime, MiniGun_FireScript_Handler.ScanTime + Physics + range.stage.frame);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void ShellsStopWithinATenthOfASecondOfTheLineClearing(int hz)
    {
        using var range = new MiniGunRange(hz);
        var enemy = range.Enemy("target");
        range.gun.fireButton_State(true);
        MiniGunRange.Step(enemy, onLine: true);
        range.Run(1.6);
        Assert.True(range.gun.firing);
        var during = range.shellTimes.Count;

        MiniGunRange.Step(enemy, onLine: false);
        var cleared = range.stage.RunUntil(() => !range.gun.firing, 1);
        var clearedAt = Time.time;
        range.Run(0.5);

        Assert.InRange(cleared, 0f, Physics + range.stage.frame);
        Assert.All(range.shellTimes, t => Assert.True(t <= clearedAt + MiniGun_FireScript_Handler.ShellInterval, $"a shell at {t}, cleared at {clearedAt}"));
        // About a second of fire after the lock: a shell every 0.1 s, at most one frame late each.
        Assert.InRange(during, 9, 11);
        Assert.False(range.gun.redCrossHair.activeSelf);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheGunFiresOnlyWhileTheButtonIsHeldAndKeepsItsLockMeanwhile(int hz)
    {
        using var range = new MiniGunRange(hz);
        var enemy = range.Enemy("target");
        MiniGunRange.Step(enemy, onLine: true);
        range.Run(0.7);
        Assert.True(range.gun.isTargetLocked);
        Assert.Empty(range.events.FirstArguments<GameObject>("GunBulletsFired"));
        Assert.False(range.stage.sound.miniGunFireSound.isPlaying);

        range.gun.fireButton_State(true);
        range.Run(range.stage.frame);
        Assert.Single(range.events.FirstArguments<GameObject>("GunBulletsFired"));
        Assert.True(range.gun.redCrossHair.activeSelf);
        Assert.True(range.stage.sound.miniGunFireSound.isPlaying);
        Assert.True(range.shake.isShakeRunning);
        Assert.Equal(0.03f, range.shake.shakeIntensity);

        range.gun.fireButton_State(false);
        range.Run(0.3);
        Assert.Single(range.events.FirstArguments<GameObject>("GunBulletsFired"));
        Assert.True(range.gun.isTargetLocked && range.gun.targetLocked.activeSelf);
        Assert.False(range.stage.sound.miniGunFireSound.isPlaying);
        Assert.True(range.gun.greenCrossHair.activeSelf);
        Assert.Empty(range.shellTimes);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheSoundLoopsWhileFiringStopsWhenTheLineClearsAndNeverStartsOnceTheLevelIsOver(int hz)
    {
        using var range = new MiniGunRange(hz);
        var enemy = range.Enemy("target");
        range.gun.fireButton_State(true);
        MiniGunRange.Step(enemy, onLine: true);
        range.Run(0.8);
        Assert.True(range.stage.sound.miniGunFireSound.isPlaying);
        MiniGunRange.Step(enemy, onLine: false);
        range.Run(0.1);
        Assert.False(range.stage.sound.miniGunFireSound.isPlaying);

        range.stage.sound.levelCompleted = true;
        MiniGunRange.Step(enemy, onLine: true);
        range.Run(1);

        Assert.True(range.gun.firing, "it still fires");
        Assert.False(range.stage.sound.miniGunFireSound.isPlaying);
    }

    [Theory]
    [InlineData("the level is won")]
    [InlineData("the hero is down")]
    [InlineData("the gun is put away")]
    public void TheLoopStopsWhileFiringWhen(string what)
    {
        using var range = new MiniGunRange(60);
        var enemy = range.Enemy("target");
        range.gun.fireButton_State(true);
        MiniGunRange.Step(enemy, onLine: true);
        range.Run(0.8);
        Assert.True(range.stage.sound.miniGunFireSound.isPlaying);

        switch (what)
        {
            case "the level is won": range.stage.sound.levelCompleted = true; break;
            case "the hero is down": range.stage.sound.playerDied = true; break;
            default: range.gun.gameObject.SetActive(false); break;
        }
        range.Run(0.5);

        Assert.False(range.stage.sound.miniGunFireSound.isPlaying);
    }

    [Fact]
    public void AHitReportWhileTheGunIsStoppingIsDropped()
    {
        using var range = new MiniGunRange(60);
        Assert.True(range.gun.stopping);

        range.gun.ApplyDamage(range.Enemy("target"));

        Assert.Empty(range.events.FirstArguments<GameObject>("GunBulletsFired"));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheAimLineFollowsTheCamera(int hz)
    {
        using var range = new MiniGunRange(hz);
        var enemy = CombatStage.Body("aside", new Vector3(-20, 0, 0), "Enemy");
        // The camera stands behind and to the left of the gun, as the hero's camera stands behind the shoulder.
        var camera = new GameObject("aimCamera").transform;
        camera.position = new Vector3(-1, 1.8f, -4);
        range.gun.aimCamera = camera;
        range.gun.fireButton_State(true);
        range.Run(0.8);
        Assert.Empty(range.events.FirstArguments<GameObject>("GunBulletsFired"));

        camera.LookAt(enemy.transform.position + new Vector3(0, 1, 0));
        range.Run(0.8);

        Assert.Contains(enemy, range.events.FirstArguments<GameObject>("GunBulletsFired"));
        Assert.True(Vector3.Distance(camera.position + camera.forward * range.gun.sightDistance, range.gun.sights!.position) < 1e-3f);
    }

    /// <summary>
    /// One engagement, the same script at each rate: the enemy steps on at 0.2 s, off at 1.6 s. What is the same
    /// at every rate is asserted here; the hit count is what differs, one a frame: about 1.1 s of fire times the rate.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void OneEngagementIsTheSameAtEveryRateButForTheNumberOfHits(int hz)
    {
        using var range = new MiniGunRange(hz);
        var enemy = range.Enemy("target");
        range.gun.fireButton_State(true);
        var start = Time.time;
        range.Run(0.2);
        MiniGunRange.Step(enemy, onLine: true);
        range.Run(1.4);
        MiniGunRange.Step(enemy, onLine: false);
        range.Run(0.6);

        var (first, last) = range.FireSpan()!.Value;
        var slack = Physics + range.stage.frame;
        Assert.InRange(first - start, 0.7f, 0.7f + slack);
        Assert.InRange(last - start, 1.6f - range.stage.frame, 1.6f + slack);
        var hits = range.events.FirstArguments<GameObject>("GunBulletsFired").Count;
        Assert.InRange(hits, (int)((last - first) * hz), (int)((last - first) * hz) + 2);
        Assert.InRange(range.shellTimes.Count, 8, 10);
        Assert.False(range.gun.firing || range.gun.isTargetLocked);
        Assert.False(range.stage.sound.miniGunFireSound.isPlaying);
    }
}
