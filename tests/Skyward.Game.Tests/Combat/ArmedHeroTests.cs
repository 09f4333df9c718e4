using Skyward.Game.Tests.Hero;

namespace Skyward.Game.Tests.Combat;

/// <summary>The weapons fitted to the real hero, aiming with its orbit camera, at 30, 60 and 144 frames per second.</summary>
public class ArmedHeroTests
{
    private static (HeroStage hero, ShooterEnemy criminal, EventRecorder events) Armed(int hz, float distance = 25f)
    {
        var hero = HeroStage.Start(hz);
        var events = EventRecorder.Combat();
        WeaponKit.Fit(hero.built);
        hero.Run(0.5f);
        hero.ext.ShowWeaponary();
        // With the gun out the view slides over the hero's shoulder; the criminal stands in the middle of it, 25 m
        // ahead unless told otherwise, beyond the shot's reach of his own gun so the test is the hero's.
        hero.Run(0.5f);
        var view = hero.built.mainCam.transform.position;
        var criminal = EnemyKit.Criminal(new GameObject("street").transform, new Vector3(view.X, hero.position.Y, hero.position.Z + distance), 180f);
        criminal.sightRange = 10f;
        criminal.GetComponent<CharacterDamage>()!.hitPoints = 100000f;
        return (hero, criminal, events);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheMinigunLocksOnWhatTheCameraLooksAtPastTheHeroAndFiresWhileHeld(int hz)
    {
        var (hero, criminal, events) = Armed(hz);
        using var _ = events;
        var gun = hero.built.hero.GetComponentInChildren<MiniGun_FireScript_Handler>()!;
        gun.fireButton_State(true);

        hero.Run(1.5f);

        Assert.True(gun.isTargetLocked);
        Assert.Contains(criminal.gameObject, events.FirstArguments<GameObject>("GunBulletsFired"));
        Assert.All(events.FirstArguments<GameObject>("GunBulletsFired"), e => Assert.Same(criminal.gameObject, e));
        Assert.True(hero.built.mainCam.GetComponent<ShakeCamera>()!.shakeIntensity < 0.1f, "the firing shake is a light one");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void HeldFireStaysOnAStillTargetThroughTheFiringShake(int hz)
    {
        // Far enough down the street that a shaken line would slip off him.
        var (hero, criminal, events) = Armed(hz, distance: 44f);
        using var _ = events;
        var gun = hero.built.hero.GetComponentInChildren<MiniGun_FireScript_Handler>()!;
        gun.fireButton_State(true);
        Assert.True(hero.RunUntil(() => events.Raised.Contains("GunBulletsFired(criminal)"), 1f), "the gun never locked on");
        var before = events.Raised.Count(e => e == "GunBulletsFired(criminal)");

        var frames = 2 * hero.hz;
        for (var i = 0; i < frames; i++) hero.Frame();

        // The gun reports one hit a frame while it fires: a frame without one is a frame the lock slipped.
        Assert.Equal(frames, events.Raised.Count(e => e == "GunBulletsFired(criminal)") - before);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void AMissileFromTheShoulderReachesTheCriminal(int hz)
    {
        var (hero, criminal, events) = Armed(hz);
        using var _ = events;
        var launcher = hero.built.hero.GetComponentInChildren<LauncherMechanics_Handler>()!;

        launcher.rocketLauncher_Clicked();
        hero.Run(3f);

        Assert.Contains("RocketFired(criminal, homingMissile)", events.Raised);
        Assert.True(criminal.GetComponent<CharacterDamage>()!.hitPoints <= 100000f - 200f, "its rocket volume took the missile");
    }
}
