namespace Skyward.Engine;

/// <summary>Fades and locks a whole UI subtree at once: a dialogue fading in, a panel that must not take input yet.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;

    /// <summary>The product of the alphas of the enabled groups on the object and above it.</summary>
    public static float AlphaAt(GameObject go)
    {
        var a = 1f;
        foreach (var g in GroupsAt(go)) a *= Mathf.Clamp01(g.alpha);
        return a;
    }

    public static bool InteractableAt(GameObject go)
    {
        foreach (var g in GroupsAt(go))
            if (!g.interactable) return false;
        return true;
    }

    public static bool BlocksRaycastsAt(GameObject go)
    {
        foreach (var g in GroupsAt(go))
            if (!g.blocksRaycasts) return false;
        return true;
    }

    private static IEnumerable<CanvasGroup> GroupsAt(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { enabled: true } g) yield return g;
    }
}
