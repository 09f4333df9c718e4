/*
 * Plays two levels to their end by dealing damage directly to the enemies' components, without
 * aiming or input. Playing first confirms the objective, then each test checks that the last enemy
 * down brings up the level complete dialogue.
 */
using Skyward.Game.Missions;

namespace Skyward.Game.Tests.Levels;

public class LevelEndTests
{
    private static HeadlessGame Playing(int level)
    {
        var game = LevelRoute.Woken(level);
        Assert.True(game.AdvanceUntil(() => game.Active("objectiveDialogue"), 20), "no objective");
        game.Click("objectiveDialogue/OkButton");
        return game;
    }

    [Fact]
    public void ShootingDownTheFiveRobbersCompletesTheBankRobbery()
    {
        using var game = Playing(1);
        // Gathered before anyone is hurt, so index 4 is still the one left standing after the
        // first four are shot.
        var gang = game.Model(1).GetComponent<HiestHandler>()!.realCriminals.GetComponentsInChildren<CharacterDamage>();
        Assert.Equal(5, gang.Length);

        foreach (var robber in gang.Take(4))
            robber.ApplyDamage(robber.hitPoints, Vector3.UnitZ, robber.transform.position, robber.transform, isPlayer: true, isExplosion: false, null, 0f);
        // Time for a completion that comes too early to show itself; checking at once could miss a
        // dialogue that opens with a delay.
        game.Advance(3);
        Assert.False(game.Active("levelCompleteDialogue"));
        var last = gang[4];
        last.ApplyDamage(last.hitPoints, Vector3.UnitZ, last.transform.position, last.transform, isPlayer: true, isExplosion: false, null, 0f);

        Assert.True(game.AdvanceUntil(() => game.Active("levelCompleteDialogue"), 5), "the last robber down did not complete the level");
    }

    [Fact]
    public void KnockingOutTheFourThugsCompletesTheBeatingInThePark()
    {
        using var game = Playing(5);
        Assert.True(game.Active("punchButton"));
        var thugs = game.Model(5).GetComponentsInChildren<MeleeCharacter>();
        Assert.Equal(4, thugs.Length);
        Assert.Equal(4, game.Model(5).GetComponent<LevelModel>()!.enemiesCount);

        // Each hit takes exactly the health that thug has left, so one is enough whatever his
        // strength.
        foreach (var thug in thugs) thug.TakeHit(thug.health);

        Assert.True(game.AdvanceUntil(() => game.Active("levelCompleteDialogue"), 5), "the last thug down did not complete the level");
        Assert.Equal(0, game.Model(5).GetComponent<LevelModel>()!.enemiesCount);
    }
}
