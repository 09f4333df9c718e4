namespace Skyward.Game.Visuals;

/// <summary>Finds a figure's joints and mounts by name anywhere below its object.</summary>
public static class BoneSearch
{
    /// <summary>The first object of that name below <paramref name="parent"/> (not itself), depth first.</summary>
    public static Transform? Below(Transform parent, string name)
    {
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.gameObject.name == name) return child;
            if (Below(child, name) is { } deeper) return deeper;
        }
        return null;
    }
}
