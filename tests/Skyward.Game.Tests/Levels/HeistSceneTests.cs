/*
 * Checks the timing of the robbery scenes: the lead robber's run is measured along his waypoints
 * and must end before the scene hands over to its objective. The blasts, the wounded officer's
 * spot and the real gang are then checked in the order the scene brings them on.
 */
using Skyward.Game.Missions;

namespace Skyward.Game.Tests.Levels;

public class HeistSceneTests
{
    private static float Length(Vector3 from, IEnumerable<Transform> waypoints)
    {
        var length = 0f;
        foreach (var w in waypoints)
        {
            length += Vector3.Distance(from, w.position);
            from = w.position;
        }
        return length;
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    [InlineData(14, true)]
    [InlineData(15, true)]
    public void TheLeadRobberEndsHisRunWhileTheSceneStillShowsHim(int level, bool dual)
    {
        using var objectives = EventRecorder.MissionObjectives();
        using var game = LevelRoute.Woken(level);
        var heist = game.Model(level).GetComponent<HiestHandler>()!;
        var lead = heist.dummyCriminals.transform.GetChild(0).GetComponent<PathFollower>()!;
        // Straight legs at constant speed, the first one from where he stands now, a frame after
        // the model woke.
        var seconds = Length(lead.transform.position, lead.waypoints) / lead.speed;
        Assert.Equal(dual, heist.isDualLevel);
        // He must arrive at least half a second before delayTime + 1.5 s: a 12 m path at 4 m/s
        // takes 3 s, so delayTime must be 2 or more.
        Assert.InRange(seconds, 1f, heist.delayTime + 1.5f - 0.5f);

        // his last stride sets off the smoke bombs and, on dual levels, lights the wounded officer's spot
        Assert.True(game.AdvanceUntil(() => heist.exp_1.activeSelf, seconds + 1f), "the blasts never went off");
        Assert.True(heist.exp_2.activeSelf);
        Assert.Empty(objectives.notes);
        if (dual) Assert.True(heist.pickingPosition.activeSelf, "the wounded officer's spot did not show");
        Assert.True(game.AdvanceUntil(() => objectives.notes.Count > 0, heist.delayTime + 1.5f));
        Assert.True(heist.realCriminals.activeSelf);
        Assert.Equal(game.Model(level).GetComponent<LevelModel>()!.criminalCount, heist.realCriminals.GetComponentsInChildren<ShooterEnemy>().Length);
    }
}
