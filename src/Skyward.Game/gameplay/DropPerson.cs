namespace Skyward.Game.Gameplay;

/// <summary>
/// The trigger volume of a drop spot. The first time the carrying hero arrives, the spot's figure and marker
/// go, a second pick-up spot (if the level has one) comes on, the hub is told, and 2 s later the objective
/// alert shows (in level 13 the first lion also moves from the hands onto the stretcher then).
/// </summary>
public class DropPerson : Behaviour
{
    public delegate void ExitPickingPosition();

    public static event ExitPickingPosition? OnExitPickingPosition;

    public GameObject mapPoint = null!;
    public GameObject? PickingPoint_2nd;
    public bool once;
    public GameObject ObjectiveAlert = null!;
    public GameObject? level14LionInHand1;
    public GameObject? level14LionOnStretcher;

    protected override void OnTriggerEnter(Collider other)
    {
        if (once || !other.CompareTag("Player")) return;
        once = true;
        PickUpHandler.HideFigure(transform.GetChild(1));
        mapPoint.SetActive(false);
        PickingPoint_2nd?.SetActive(true);
        StartCoroutine(HideLions());
        OnExitPickingPosition?.Invoke();
    }

    /// <summary>Bound to the close control of the objective alert.</summary>
    public void ObjectiveCross() => ObjectiveAlert.SetActive(false);

    // Only level 13 sets the lions; elsewhere the alert shows on its own.
    private IEnumerator HideLions()
    {
        yield return new WaitForSeconds(2f);
        level14LionInHand1?.SetActive(false);
        level14LionOnStretcher?.SetActive(true);
        ObjectiveAlert.SetActive(true);
    }
}
