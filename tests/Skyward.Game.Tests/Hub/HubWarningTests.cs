/*
 * Checks what the player sees and hears as the hero's health runs low or out: the warning beep,
 * the blinking skin, the health bar, the wreck and the fail dialogue. The tests change health
 * through the level's health component, or report it straight to the HUD, then sample the state
 * just before and just after each expected moment. Playing supplies a level whose objective is
 * already confirmed, and Scorched reads the phase of the blink from the robot's material. Several
 * tests repeat at 30, 60 and 144 frames a second so that the timings cannot depend on frame
 * length.
 */
namespace Skyward.Game.Tests.Hub;

public class HubWarningTests
{
    /// <summary>
    /// The caller owns the level returned and has to dispose it.
    /// </summary>
    private static HubLevel Playing(int levelNumber, int hz = 60)
    {
        var level = HubLevel.Enter(levelNumber, hz);
        level.ConfirmObjective();
        return level;
    }

    private static bool Scorched(HubLevel level) => level.hub.robotMaterial.mainTexture == level.hub.robotDeathTexture;

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void LowHealthBeepsAndBlinksTheRobotEveryThreeQuartersOfASecondAndHealingStopsBothAtOnce(int hz)
    {
        using var level = Playing(0, hz);
        var game = level.game;
        var beep = SoundManager.instance!.warningBeep;

        level.health.ApplyDamage(level.health.totalHealth * 0.7f); // 0.3 left
        Assert.True(GameConstants.isShowingWarning);
        Assert.True(beep.isPlaying);
        // Cycles of 1.5 s from the first low report: the robot's own skin, then scorched from 0.75 s on.
        game.Advance(0.6);
        Assert.False(Scorched(level));
        game.Advance(0.3); // 0.9 s
        Assert.True(Scorched(level));
        game.Advance(0.75); // 1.65 s
        Assert.False(Scorched(level));
        game.Advance(0.75); // 2.4 s
        Assert.True(Scorched(level));

        level.health.ApplyDamage(1f); // another low report starts no second blink
        // Tells one blink from a restarted one. The running cycle is 0.3 s in at 3.3 s, so the
        // robot's own skin shows. A blink begun afresh by the hit at 2.4 s would be 0.9 s in and
        // scorched.
        game.Advance(0.9); // 3.3 s
        Assert.False(Scorched(level));
        game.Advance(0.6); // 3.9 s
        Assert.True(Scorched(level));

        level.health.AddHealth(level.health.totalHealth * 0.21f); // 0.5
        Assert.False(GameConstants.isShowingWarning);
        Assert.False(beep.isPlaying);
        Assert.Same(level.hub.robotTextures[0], level.hub.robotMaterial.mainTexture);
        // The healing came at 3.9 s, so this ends at 6.9 s, which is 0.9 s into a cycle. A blink
        // still running would be caught in its scorched half.
        game.Advance(3);
        Assert.False(Scorched(level));
    }

    [Fact]
    public void AnEnemysShotAtTheHeroTakesItsDamageOffTheHealthAndTheBarFollows()
    {
        using var level = Playing(0);
        level.game.Advance(2);
        var attack = level.ExtraCriminal().GetComponent<NPCAttack>()!;
        var chest = level.hero.transform.position + new Vector3(0f, 1f, 0f);
        var muzzle = chest + new Vector3(0f, 0f, 5f);

        // The direction is chest minus muzzle, (0, 0, -5), so the shot runs from five units away
        // straight back to the hero.
        attack.Shoot(muzzle, chest - muzzle);

        var lost = level.health.totalHealth - level.health.healthLeft;
        Assert.Equal(attack.damageAmt, lost, 4);
        // The amount taken is not fixed: it may be anything from the enemy's base damage to twice
        // that, so the exact check above uses the amount of this shot.
        Assert.InRange(lost, attack.damage, 2f * attack.damage);
        Assert.Equal(level.health.normalizeHealth(), level.hud.healthBarFiller.fillAmount, 4);
    }

    [Fact]
    public void AWarningThatLastsBeepsForTenSecondsAndKeepsBlinking()
    {
        using var level = Playing(0);
        var game = level.game;
        var beep = SoundManager.instance!.warningBeep;

        level.health.ApplyDamage(level.health.totalHealth * 0.65f);
        game.Advance(9.9);
        Assert.True(beep.isPlaying);
        game.Advance(0.2);
        Assert.False(beep.isPlaying);
        Assert.True(GameConstants.isShowingWarning);
        // Cycles of 1.5 s: scorched from 0.75 s into each.
        game.Advance(1.3); // 11.4 s
        // Seven cycles end at 10.5 s, so 11.4 s is 0.9 s into the eighth and scorched. 12.15 s is
        // 0.15 s into the ninth, back in the robot's own skin.
        Assert.True(Scorched(level));
        game.Advance(0.75); // 12.15 s
        Assert.False(Scorched(level));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void ADestroyedRobotLiesSparkingForFourSecondsGoesDarkAndTheFailDialogueFollowsSixSecondsAfterItsDeath(int hz)
    {
        using var level = Playing(0, hz);
        var game = level.game;
        var sound = SoundManager.instance!;
        var hub = level.hub;
        game.Advance(2);
        // Noted before the fatal damage, because the hero is switched off by it and the wreck has
        // to appear at this same place.
        var where = level.hero.transform.position;

        level.health.ApplyDamage(level.health.totalHealth);

        // No frame has run since the damage, so the swap from hero to wreck has to happen within
        // ApplyDamage itself.
        Assert.False(level.hero.activeSelf);
        Assert.True(hub.robotDeathScene.activeSelf);
        Assert.Equal(where, hub.robotDeathScene.transform.position);
        Assert.True(sound.spark.isPlaying);
        game.Advance(3.9);
        Assert.True(sound.spark.isPlaying);
        Assert.True(hub.flareParticles.activeSelf);
        game.Advance(0.2);
        Assert.False(sound.spark.isPlaying);
        Assert.True(sound.robotOff.isPlaying);
        Assert.False(hub.flareParticles.activeSelf);
        game.Advance(1.8); // 5.9 s
        Assert.False(game.Active("levelFailDialogue"));
        game.Advance(0.2);
        Assert.True(game.Active("levelFailDialogue"));
        Assert.False(sound.robotOff.isPlaying);
        Assert.Equal(1, GameConstants.reasonOfFailure);
    }

    [Fact]
    public void InAFistFightTheRobotsDeathShowsNoWreckButTheFailDialogueStillFollowsAfterSixSeconds()
    {
        using var level = Playing(5);
        var game = level.game;

        // Goes straight to the HUD, so the health component keeps its value and only the report of
        // zero sets off the failure.
        level.hud.UpdateHealthBar(0f); // as a report of no health left would

        Assert.False(level.hub.robotDeathScene.activeSelf);
        game.Advance(5.9);
        Assert.False(game.Active("levelFailDialogue"));
        game.Advance(0.2);
        Assert.True(game.Active("levelFailDialogue"));
    }
}
