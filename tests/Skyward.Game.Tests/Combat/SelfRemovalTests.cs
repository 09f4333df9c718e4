/*
 * Checks the two timed components that take an object out of the scene: both hide it without
 * destroying it, one after 6 seconds, the other after 10 and also detached from its parent.
 */
namespace Skyward.Game.Tests.Combat;

public class SelfRemovalTests
{
    [Theory]
    [InlineData(nameof(DestroyMan), 6f, false)]
    [InlineData(nameof(DestroyManScript), 10f, true)]
    public void AnExtraLeavesTheSceneOnItsTimeAndSomeStepOffWhatTheyRodeOn(string component, float seconds, bool stepsOff)
    {
        var stage = new CombatStage();
        var car = new GameObject("car");
        car.transform.position = new Vector3(5, 0, 5);
        var man = new GameObject("man");
        man.transform.SetParent(car.transform, false);
        man.transform.localPosition = new Vector3(1, 0, 0);
        man.AddComponent(component == nameof(DestroyMan) ? typeof(DestroyMan) : typeof(DestroyManScript));
        stage.Run(seconds - 0.1);
        // The car moves while the man still rides, so both cases end at x = 20 + 1 = 21; detaching
        // must keep the world position.
        car.transform.position = new Vector3(20, 0, 5);
        Assert.True(man.activeSelf);

        stage.Run(0.15);

        Assert.False(man.activeSelf);
        Assert.True(EngineObject.IsLive(man), "hidden, not destroyed");
        Assert.Equal(stepsOff ? null : car.transform, man.transform.parent);
        Assert.Equal(new Vector3(21, 0, 5), man.transform.position);
    }
}
