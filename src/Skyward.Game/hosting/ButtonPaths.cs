namespace Skyward.Game.Hosting;

/// <summary>
/// How scenarios name buttons: by name, or by a path A/B (a parent's name, then its child's) where one name is on
/// several screens.
/// </summary>
public static class ButtonPaths
{
    /// <summary>Whether the button is the one the name or path ends on.</summary>
    public static bool Matches(GameObject button, string name)
    {
        var parts = name.Split('/');
        var t = button.transform;
        for (var i = parts.Length - 1; i >= 0; i--, t = t.parent)
            if (t is null || t.gameObject.name != parts[i]) return false;
        return true;
    }

    /// <summary>
    /// What to call each button so it is told apart from the others: its name where that is unique among them,
    /// else the shortest path from an ancestor that is.
    /// </summary>
    public static List<string> Names(List<GameObject> buttons) => buttons.ConvertAll(b => PathOf(b, buttons) ?? b.name);

    /// <summary>
    /// The shortest path from the button up through its parents that no other of <paramref name="among"/> ends
    /// on and that a click finds this very button by; null when there is none.
    /// </summary>
    public static string? PathOf(GameObject button, List<GameObject> among)
    {
        var path = button.name;
        for (var parent = button.transform.parent; ; parent = parent.parent)
        {
            if (among.Count(b => Matches(b, path)) == 1 && ReferenceEquals(GameObject.Find(path), button)) return path;
            if (parent is null) return null;
            path = $"{parent.gameObject.name}/{path}";
        }
    }
}
