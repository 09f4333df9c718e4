namespace Skyward.Game.Content;

/// <summary>The level set-up with one level model per level number as its children, asleep until the routing starts a level.</summary>
public static class LevelSetUpContent
{
    public static GameObject Build()
    {
        var setUp = new GameObject("levelHandler");
        setUp.SetActive(false);
        setUp.AddComponent<LevelHandler>();
        foreach (var entry in LevelTable.Levels) BuildModel(entry).transform.SetParent(setUp.transform, false);
        return setUp;
    }

    private static GameObject BuildModel(LevelEntry entry)
    {
        var go = new GameObject($"Level{entry.number}");
        go.SetActive(false);
        var start = Point("StartPosition", go, entry.start, entry.startYaw);
        var picking = Point("PickingPosition", go, entry.picking, 0);
        var model = go.AddComponent<LevelModel>();
        model.isShootingLevel = entry.shooting;
        model.isRescueLevel = entry.rescue;
        model.isFightingLevel = entry.fighting;
        model.objectiveText = entry.objective;
        model.startPosition = start;
        model.pickingPosition = entry.rescue || entry.dual ? picking : null;
        model.criminalCount = entry.criminals;
        model.isDualLevel = entry.dual;
        model.enemiesCount = entry.enemies;
        return go;
    }

    private static Transform Point(string name, GameObject parent, Vector3 position, float yaw)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent.transform, false);
        t.localPosition = position;
        t.localRotation = Quat.Euler(0, yaw, 0);
        return t;
    }
}
