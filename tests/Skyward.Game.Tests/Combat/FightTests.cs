/*
 * Plays short fist-fights on a FightStage and checks how a level is won or lost, how blows land
 * and how the fighter turns, walks and is followed by his camera. A test builds the stage,
 * arranges it while the level is still asleep, calls Begin to wake the model and its thugs, then
 * runs game time and reads the outcome. Win and loss show in the static GameConstants flags, the
 * number of enemies left in the model and the HUD.
 */
namespace Skyward.Game.Tests.Combat;

public class FightTests
{
    private const float Check = LevelModel.CompleteCheckInterval;

    [Fact]
    public void AFightWithThreeEnemiesIsWonAtTheFirstCheckAfterTheLastIsCountedOff()
    {
        var fight = new FightStage(enemies: 3);
        fight.Begin();
        Assert.Equal("3", fight.hud.criminalCountPunch.text);

        // Each fall is counted 2 s later; the thug leaves the scene then.
        fight.thugs[0].TakeHit(1000f);
        fight.stage.Run(1.9);
        Assert.Equal("3", fight.hud.criminalCountPunch.text);
        fight.stage.Run(0.2);
        Assert.Equal("2", fight.hud.criminalCountPunch.text);
        Assert.False(fight.thugs[0].gameObject.activeSelf);

        fight.thugs[1].TakeHit(1000f);
        fight.thugs[2].TakeHit(1000f);
        // Both thugs fall in the same frame, so their delays end together and one 2 s wait takes
        // the count from 2 to 0.
        var countedAt = fight.stage.RunUntil(() => fight.model.enemiesCount == 0, 3);
        var counted = Time.time;
        Assert.Equal("0", fight.hud.criminalCountPunch.text);
        Assert.InRange(countedAt, 2f - fight.stage.frame, 2f + fight.stage.frame);

        var won = fight.stage.RunUntil(() => GameConstants.levelComplete, 2) + counted;
        // Checks fall at whole multiples of the interval from the model's waking, so the elapsed
        // time is rounded up: a count-off 2.3 intervals after the start is noticed at the third
        // check.
        var nextCheck = fight.started + Check * MathF.Ceiling((counted - fight.started) / Check);
        Assert.InRange(won, nextCheck - fight.stage.frame, nextCheck + fight.stage.frame);
        Assert.False(GameConstants.levelFailed);
    }

    [Fact]
    public void AFightWithNoEnemiesIsWonAtTheFirstCheck()
    {
        var fight = new FightStage(enemies: 0);
        fight.Begin();
        Assert.Equal("0", fight.hud.criminalCountPunch.text);

        // With the one frame Begin ran, this stops just under 0.1 s short of the first check; the
        // next 0.15 s goes past it.
        fight.stage.Run(Check - 0.1);
        Assert.False(GameConstants.levelComplete);
        fight.stage.Run(0.15);
        Assert.True(GameConstants.levelComplete);
    }

    [Fact]
    public void TheFistFightersFallLosesTheLevelTwoSecondsLaterAndRemovesIt()
    {
        var fight = new FightStage(enemies: 1);
        fight.Begin();
        var fallen = 0;
        fight.fighter.GetComponent<EnemyDied>()!.OnDead.AddListener(() => fallen++);

        fight.fighterBody.TakeHit(1000f);
        fight.stage.Run(1.9);
        Assert.False(GameConstants.levelFailed);
        fight.stage.Run(0.2);

        Assert.True(GameConstants.levelFailed);
        Assert.Equal(FailReason.KnockedOut, GameConstants.reasonOfFailure);
        Assert.Equal(1, fallen);
        Assert.False(EngineObject.IsLive(fight.fighter.gameObject));
        // The fighter's own fall must not be counted off as an enemy's.
        Assert.Equal(1, fight.model.enemiesCount);
    }

    [Fact]
    public void AThugClosesInAndBeatsTheFighterDown()
    {
        // The first thug stands at x = 0 * 3 - 3 = -3, z = 0, so the two start 10 units apart,
        // face to face.
        var fight = new FightStage(enemies: 1, fighterAt: new Vector3(-3, 0, -10));
        fight.Begin();
        var thug = fight.thugs[0];
        var fighter = fight.fighterBody;

        fight.stage.Run(4.5);
        Assert.True(Vector3.Distance(thug.transform.position, fighter.transform.position) < 2f);
        fight.stage.RunUntil(() => fighter.isDead, 60);

        Assert.Equal(0f, fighter.health);
        Assert.Equal(thug.maxHealth, thug.health);
        fight.stage.Run(1);
        Assert.True(thug.GetComponent<Animation>()!.IsPlaying("idle"), "the thug stands over its work");
    }

    /// <summary>
    /// The number is how far south of the thug the fighter stands. The wording steers the test: a
    /// leading "kick" picks the kick over the punch, and "own side" puts the thug on the fighter's
    /// side.
    /// </summary>
    public static TheoryData<string, float, bool> Blows => new()
    {
        { "punch in reach", 1f, true },
        { "kick in reach", 1.3f, true },
        { "punch out of reach", 2.2f, false },
        { "punch at the fighter's own side", 1f, false },
    };

    [Theory]
    [MemberData(nameof(Blows))]
    public void ABlowLandsOnlyInReachAndOnlyOnTheOtherSide(string blow, float distance, bool lands)
    {
        var fight = new FightStage(enemies: 1, fighterAt: new Vector3(-3, 0, -distance));
        var thug = fight.thugs[0];
        // Switched off before the level wakes, so the thug cannot close in and change the distance
        // under test.
        thug.GetComponent<MeleeEnemyAI>()!.enabled = false;
        fight.Begin();
        if (blow.Contains("own side", StringComparison.Ordinal)) thug.playerSide = true;
        fight.stage.Run(0.2);
        var before = thug.health;

        if (blow.StartsWith("kick", StringComparison.Ordinal)) fight.fighter.Kick();
        else fight.fighter.Punch();
        fight.stage.Run(1);

        var dealt = blow.StartsWith("kick", StringComparison.Ordinal) ? fight.fighterBody.kick.damage : fight.fighterBody.punch.damage;
        Assert.Equal(lands ? before - dealt : before, thug.health);
    }

    [Fact]
    public void TheFighterTurnsToAThugAtHisSideAsHeStrikes()
    {
        // The fighter looks north; the thug stands a step to his east.
        var fight = new FightStage(enemies: 1, fighterAt: new Vector3(-4.2f, 0, 0));
        var thug = fight.thugs[0];
        thug.GetComponent<MeleeEnemyAI>()!.enabled = false;
        fight.Begin();
        fight.stage.Run(0.2);
        var before = thug.health;

        fight.fighter.Punch();
        fight.stage.Run(1);

        Assert.Equal(before - fight.fighterBody.punch.damage, thug.health);
        // East is +x and he starts facing +z, where this product is 0; above 0.95 he has turned to
        // within about 18 degrees of east.
        Assert.True(Vector3.Dot(fight.fighter.transform.forward, Vec3.right) > 0.95f);
    }

    [Theory]
    [InlineData("a wall", true)]
    [InlineData("a thug", false)]
    [InlineData("nothing", false)]
    public void TheFightersCameraComesInFrontOfAWallButNotOfAThug(string between, bool comesIn)
    {
        // The fighter looks north with his camera 6 m behind him; what stands 3 m behind him may push it in.
        var fight = new FightStage(enemies: 0, fighterAt: Vector3.Zero);
        if (between == "a wall")
            new GameObject("wall") { transform = { position = new Vector3(0f, 1.5f, -3f) } }.AddComponent<BoxCollider>().size = new Vector3(8f, 8f, 0.5f);
        if (between == "a thug") CombatStage.Body("thug", new Vector3(0f, 0f, -3f), radius: 2f);
        fight.Begin();
        fight.stage.Run(1);

        var camera = GameObject.Find("thirdPersonCamera")!.transform.position;
        // The wall is 0.5 deep and centred at z = -3, so its near face is at -2.75; from -2.7 on,
        // the camera is on the fighter's side of it.
        if (comesIn) Assert.InRange(camera.Z, -2.7f, 0f);
        else Assert.InRange(camera.Z, -6.5f, -5f);
    }

    [Fact]
    public void TheStickWalksTheFighterTheWayItsCameraLooks()
    {
        var fight = new FightStage(enemies: 0);
        fight.Begin();
        fight.stage.Run(0.5);
        var from = fight.fighter.transform.position;
        var stick = VirtualAxis.Register("Vertical");
        stick.Update(1f);

        fight.stage.Run(1);
        // Taken out before the assertions, so that a failing one cannot leave the axis registered.
        stick.Remove();

        var moved = fight.fighter.transform.position - from;
        var look = Vector3.Normalize(fight.fighter.view.forward.Flat());
        // The walk lasted 1 s, so the distance along the look reads directly as speed; the lower
        // bound leaves room for getting under way.
        Assert.InRange(Vector3.Dot(moved, look), 0.9f * fight.fighterBody.moveSpeed, 1.05f * fight.fighterBody.moveSpeed);
        Assert.Equal(0f, moved.Y);
    }
}
