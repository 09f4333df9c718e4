namespace Skyward.Game.Gameplay;

/// <summary>
/// Takes its object out of the scene 10 s after it starts, first freeing it from its parent where it stands,
/// so a figure that rode along on something stays behind.
/// </summary>
public class DestroyManScript : Behaviour
{
    protected override void Start() => StartCoroutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(10f);
        transform.SetParent(null, true);
        gameObject.SetActive(false);
    }
}
