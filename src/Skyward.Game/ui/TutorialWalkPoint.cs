namespace Skyward.Game.UI;

/// <summary>A place in the city the training sends the hero to; the hero's first arrival moves the training on.</summary>
public class TutorialWalkPoint : Behaviour
{
    public const string PlayerTag = "Player";

    public bool once;
    public TutorialHandler tutorialHandler = null!;

    /// <summary>False for the first target, true for the second.</summary>
    public bool isLevelComplete;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag) || once) return;
        once = true;
        if (isLevelComplete) tutorialHandler.FinalPointReached();
        else tutorialHandler.JoyStickTutorialEnd();
    }
}
