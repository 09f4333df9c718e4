/*
 * Checks how HeroControllerExtension changes healthLeft on damage and healing, and which fraction
 * it reports through NormalizedHealthLeft. Each test gets its hero from the Health helper, which
 * first builds a new world and preferences store. Tests of the reports attach the recorder only
 * after that, so nothing raised during set-up is counted. Recorded values are compared as whole
 * lists, so a missing or extra report fails as well as a wrong one.
 */
namespace Skyward.Game.Tests.Hero;

public class HeroHealthTests
{
    private static HeroControllerExtension Health(float left, float total, bool doubled = false)
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        ClassLevelState.StartRun();
        PlayerPrefs.UseStore(new MemoryPrefsStore());
        // Has to be stored before the hero is activated, because the upgrade is applied on
        // enabling.
        if (doubled) PlayerPrefs.SetInt(MyPlayerPrefs.doubleHealth, 1);
        var hero = new GameObject("hero");
        // Inactive while the component is added, so that it is first enabled by SetActive(true)
        // below, with both health values already in place.
        hero.SetActive(false);
        var health = hero.AddComponent<HeroControllerExtension>();
        health.healthLeft = left;
        health.totalHealth = total;
        hero.SetActive(true);
        return health;
    }

    /// <summary>
    /// 40 less 150 would be -110 and has to end at 0. A hero already at 0 still reports 0 once when
    /// hit again.
    /// </summary>
    [Theory]
    [InlineData(100f, 30f, 70f, 0.7f)]
    [InlineData(100f, 100f, 0f, 0f)]
    [InlineData(40f, 150f, 0f, 0f)]
    [InlineData(0f, 5f, 0f, 0f)]
    public void DamageNeverTakesHealthBelowZero(float left, float damage, float expected, float reported)
    {
        var health = Health(left, 100f);
        using var events = EventRecorder.Hero(null);

        health.ApplyDamage(damage);

        Assert.Equal(expected, health.healthLeft);
        Assert.Equal([reported], events.FirstArguments<float>("NormalizedHealthLeft"));
    }

    /// <summary>
    /// 50 plus 80 would be 130 and stops at the total of 100. The last row starts full and changes
    /// nothing, yet one report of 1 is still expected.
    /// </summary>
    [Theory]
    [InlineData(50f, 20f, 70f, 0.7f)]
    [InlineData(50f, 80f, 100f, 1f)]
    [InlineData(100f, 10f, 100f, 1f)]
    public void HealingNeverPassesFullHealthAndIsAlwaysReported(float left, float amount, float expected, float reported)
    {
        var health = Health(left, 100f);
        using var events = EventRecorder.Hero(null);

        health.AddHealth(amount);

        Assert.Equal(expected, health.healthLeft);
        Assert.Equal([reported], events.FirstArguments<float>("NormalizedHealthLeft"));
    }

    [Fact]
    public void DoubleHealthDoublesBothValuesAtEachEnablingAndKeepsTheFraction()
    {
        var health = Health(100f, 100f, doubled: true);
        Assert.Equal((200f, 200f), (health.healthLeft, health.totalHealth));
        Assert.Equal(1f, health.normalizeHealth());

        health.ApplyDamage(50f);
        Assert.Equal(0.75f, health.normalizeHealth());

        // Enabling again doubles the current values, not the first ones: 150 of 200 becomes 300 of
        // 400, which is still 0.75.
        health.enabled = false;
        health.enabled = true;
        Assert.Equal((300f, 400f), (health.healthLeft, health.totalHealth));
    }

    [Fact]
    public void WithoutTheUpgradeHealthStaysAsTheSceneSetIt()
    {
        var health = Health(100f, 100f);
        Assert.Equal((100f, 100f), (health.healthLeft, health.totalHealth));
    }

    /// <summary>
    /// Each row sets one flag alone, so either must be enough to block damage and its report.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AfterTheLevelHasEndedDamageDoesNothingButHealingStillWorks(bool complete, bool failed)
    {
        var health = Health(50f, 100f);
        GameConstants.levelComplete = complete;
        GameConstants.levelFailed = failed;
        using var events = EventRecorder.Hero(null);

        health.ApplyDamage(30f);
        Assert.Equal(50f, health.healthLeft);
        Assert.Empty(events.FirstArguments<float>("NormalizedHealthLeft"));

        health.AddHealth(10f);
        Assert.Equal(60f, health.healthLeft);
        Assert.Equal([0.6f], events.FirstArguments<float>("NormalizedHealthLeft"));
    }

    [Fact]
    public void WeaponsAreShownWhenTheLevelHandsThemOut()
    {
        var health = Health(100f, 100f);
        health.miniGun = new GameObject("MiniGun");
        health.rocketLauncher = new GameObject("RocketLauncher");
        // New objects start active, so both are hidden first; otherwise the asserts would pass
        // without ShowWeaponary doing anything.
        health.miniGun.SetActive(false);
        health.rocketLauncher.SetActive(false);

        health.ShowWeaponary();

        Assert.True(health.miniGun.activeSelf);
        Assert.True(health.rocketLauncher.activeSelf);
    }
}
