namespace Skyward.Game.Gameplay;

/// <summary>
/// The trigger volume of a pick-up spot. The first time the hero lands in it, the spot lights the way on
/// (the final spot), drops its waiting figure and minimap marker, tells the hub and removes itself shortly after.
/// </summary>
public class PickUpHandler : Behaviour
{
    public delegate void PickUpPerson();

    public static event PickUpPerson? OnPickingPosition;

    public GameObject finalSpot = null!;

    /// <summary>Level 13's first spot has one: the second lion's spot stays hidden while the first lion is carried.</summary>
    public GameObject? HideSpot;

    public GameObject mapPoint = null!;
    public bool once;

    protected override void OnTriggerEnter(Collider other)
    {
        if (once || !other.CompareTag("Player")) return;
        once = true;
        finalSpot.SetActive(true);
        if (GameConstants.currentLevel == 13) HideSpot?.SetActive(false);
        HideFigure(transform.GetChild(1));
        mapPoint.SetActive(false);
        StartCoroutine(HidePoint());
        OnPickingPosition?.Invoke();
    }

    /// <summary>The waiting figure is made of parts; every part of it goes.</summary>
    internal static void HideFigure(Transform figure)
    {
        foreach (var part in figure.GetComponentsInChildren<SkinnedMeshRenderer>(true)) part.enabled = false;
    }

    private IEnumerator HidePoint()
    {
        yield return new WaitForSeconds(1.5f);
        gameObject.SetActive(false);
    }
}
