namespace Skyward.Game.Gameplay;

/// <summary>Takes its object out of the scene 6 s after it starts (extras, spent effects).</summary>
public class DestroyMan : Behaviour
{
    protected override void Start() => StartCoroutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(6f);
        gameObject.SetActive(false);
    }
}
