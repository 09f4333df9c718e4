namespace Skyward.Engine.UI;

/// <summary>Fades and locks a whole UI subtree at once: a dialogue fading in, a panel that must not take input yet.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;

    /// <summary>The product of the alphas of the enabled groups on the object and above it.</summary>
    public static float AlphaAt(GameObject go) => Combined(go).alpha;

    public static bool InteractableAt(GameObject go) => Combined(go).interactable;

    public static bool BlocksRaycastsAt(GameObject go) => Combined(go).blocksRaycasts;

    // A plain walk up the tree: the painter asks for every graphic in every frame.
    private static (float alpha, bool interactable, bool blocksRaycasts) Combined(GameObject go)
    {
        var result = (alpha: 1f, interactable: true, blocksRaycasts: true);
        for (var t = go.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<CanvasGroup>() is not { enabled: true } g) continue;
            result.alpha *= Mathf.Clamp01(g.alpha);
            result.interactable &= g.interactable;
            result.blocksRaycasts &= g.blocksRaycasts;
        }
        return result;
    }
}
