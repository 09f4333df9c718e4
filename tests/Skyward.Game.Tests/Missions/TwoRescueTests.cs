/*
 * Checks the timing of the two-rescue level against written timelines of what changed and when.
 * One test plays the opening scene from Begin. The other lets that scene finish, calls
 * ShowCriminals on the trio and follows the black-out to the second rescue.
 */
namespace Skyward.Game.Tests.Missions;

public class TwoRescueTests
{
    [Fact]
    public void CriminalsShootTheCivilianAndRunThenTheFirstRescueIsShown()
    {
        using var stage = new MissionStage(levelNumber: 8);
        MissionScenes.Trio(stage, delayTime: 4f);

        stage.Begin();
        stage.Run(6);

        // The last entry falls at 4.0 because that is the delay given to the trio. Running to 6 s
        // shows that nothing follows it.
        Assert.Equal(
            "0.0 +cutScene7 +cutSceneCam +dummyCriminals -realCriminals | 1.5 +civilian0.GotShot | " +
            "2.5 +criminal0 moving +criminal0.run +criminal1 moving +criminal1.run | " +
            "4.0 +pickingPosition1 +realCivilian -cutScene7 -cutSceneCam -dummyCivilians -dummyCriminals ShowLevelObjective",
            stage.Timeline);
    }

    /// <summary>
    /// Each row holds the opacity step, the seconds between steps and the expected timeline. With
    /// 0.25 every 0.1 s, four steps from 0.5 s reach 1.00 at 0.8 s. The hand-over comes one
    /// interval later at 0.9 s, the fade out starts a second after that, and the image goes one
    /// interval after opacity 0.
    /// </summary>
    public static TheoryData<float, float, string> BlackOuts => new()
    {
        {
            0.25f, 0.1f,
            "0.0 +blackImage +realCivilian2 +realCriminals opacity 0.00 | 0.5 opacity 0.25 | 0.6 opacity 0.50 | 0.7 opacity 0.75 | " +
            "0.8 opacity 1.00 | 0.9 OnExitPickingPosition SetPickUpPosition(pickingPosition2) | " +
            "1.9 opacity 0.75 | 2.0 opacity 0.50 | 2.1 opacity 0.25 | 2.2 opacity 0.00 | 2.3 +pickingPosition2 -blackImage"
        },
        {
            0.5f, 0.2f,
            "0.0 +blackImage +realCivilian2 +realCriminals opacity 0.00 | 0.5 opacity 0.50 | 0.7 opacity 1.00 | " +
            "0.9 OnExitPickingPosition SetPickUpPosition(pickingPosition2) | 1.9 opacity 0.50 | 2.1 opacity 0.00 | 2.3 +pickingPosition2 -blackImage"
        },
        {
            // 0.9 itself still takes a step in: the screen goes past full black.
            0.45f, 0.1f,
            "0.0 +blackImage +realCivilian2 +realCriminals opacity 0.00 | 0.5 opacity 0.45 | 0.6 opacity 0.90 | 0.7 opacity 1.35 | " +
            "0.8 OnExitPickingPosition SetPickUpPosition(pickingPosition2) | 1.8 opacity 0.90 | 1.9 opacity 0.45 | 2.0 opacity 0.00 | " +
            "2.1 +pickingPosition2 -blackImage"
        },
    };

    [Theory]
    [MemberData(nameof(BlackOuts))]
    public void TheBlackOutFadesInHoldsAndFadesOutWithTheHandOverAtFullBlack(float fadeAmount, float fadeDelay, string expected)
    {
        using var stage = new MissionStage(levelNumber: 8);
        var trio = MissionScenes.Trio(stage, delayTime: 4f, fadeAmount, fadeDelay);
        stage.Begin();
        stage.Run(5);
        // Beginning again after the opening scene makes the expected times count from
        // ShowCriminals, with none of the opening's notes among them.
        stage.Begin();

        trio.ShowCriminals();
        stage.Run(4);

        Assert.Equal(expected, stage.Timeline);
        // The image's red still reads 0.1, so the fade may change the opacity but not the colour.
        Assert.Equal(0.1f, trio.blackImage.color.r);
    }
}
