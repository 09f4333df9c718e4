using Skyward.Game.Missions;

namespace Skyward.Game.Tests.Levels;

/// <summary>
/// Level 8, the man pushed off the flats' roof, played by hand to the lift: the man who fell is the man the hero
/// picks up, so no second figure of him stands by the wall, and none is left on the pavement once he is lifted.
/// </summary>
public class FallenManTests
{
    [Fact]
    public void TheManWhoFellIsTheOneLiftedAndNothingOfHimIsLeftBehind()
    {
        using var game = ByHand.Open(7);
        ByHand.Run(game, ByHand.ShippedUntil("play-level7-pushed.txt", "key T tap"), "to the spot");
        var push = game.Model(7).GetComponentInChildren<PushPerson_RoofTop>(includeInactive: true)!;
        Assert.True(push.man.activeInHierarchy && push.DummyMan.activeInHierarchy);
        Assert.True(Vector3.Distance(push.man.transform.position, push.DummyMan.transform.position) < 0.3f,
            $"the man fell to {push.man.transform.position}, the man to lift lies at {push.DummyMan.transform.position}");
        Assert.Equal(0f, Mathf.DeltaAngle(push.man.transform.eulerAngles.Y, push.DummyMan.transform.eulerAngles.Y), 1);
        // his head down by the pavement, as the man to lift lies: not a figure falling against the wall
        var head = push.man.GetComponent<Animator>()!.GetBoneTransform(HumanBodyBones.Head)!;
        var liftedHead = push.DummyMan.GetComponent<Animator>()!.GetBoneTransform(HumanBodyBones.Head)!;
        Assert.True(Vector3.Distance(head.position, liftedHead.position) < 0.3f, $"his head is at {head.position}, not at {liftedHead.position}");

        game.Key(KeyCode.T, KeyAction.Tap);
        Assert.True(game.AdvanceUntil(() => game.Active("fallenManInHand"), 8), "the hero did not lift him");
        Assert.False(push.man.activeInHierarchy, "the man who fell still lies on the pavement");
        Assert.False(push.DummyMan.activeInHierarchy, "the man lifted still lies on the pavement");
    }
}
