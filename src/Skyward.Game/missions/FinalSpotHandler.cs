namespace Skyward.Game.Missions;

/// <summary>
/// The final drop spot: the hero entering it stops, and 2 s later the level is complete and the spot's marker
/// (its second child) disappears. It fires once per level.
/// </summary>
public class FinalSpotHandler : Behaviour
{
    public delegate void LevelComplete();

    public static event LevelComplete? LevelCompleteHandler;

    public bool once;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || once) return;
        once = true;
        // A hero without a controller of his own still completes the level.
        var controller = other.GetComponentInParent<IHeroController>();
        if (controller is not null) controller.enabled = false;
        StartCoroutine(Complete());
    }

    private IEnumerator Complete()
    {
        yield return new WaitForSeconds(2f);
        LevelCompleteHandler?.Invoke();
        transform.GetChild(1).GetComponent<SkinnedMeshRenderer>()!.enabled = false;
    }
}
