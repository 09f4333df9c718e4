namespace Skyward.Game.Content;

/// <summary>The game scene. For now it holds the level set-up with one model per level; the routing turns it on.</summary>
public static class GamePlayScene
{
    public const string Name = "GamePlay";

    public static void Build()
    {
        var setUp = new GameObject("levelHandler");
        setUp.SetActive(false);
        setUp.AddComponent<LevelHandler>();
        foreach (var spec in LevelTable.Levels) BuildModel(spec).transform.SetParent(setUp.transform, false);
    }

    private static GameObject BuildModel(LevelSpec spec)
    {
        var go = new GameObject($"Level{spec.number}");
        go.SetActive(false);
        var start = Point("StartPosition", go, spec.start, spec.startYaw);
        var picking = Point("PickingPosition", go, spec.picking, 0);
        var model = go.AddComponent<LevelModel>();
        model.isShootingLevel = spec.shooting;
        model.isRescueLevel = spec.rescue;
        model.isFightingLevel = spec.fighting;
        model.objectiveText = spec.objective;
        model.startPosition = start;
        model.pickingPosition = spec.rescue || spec.dual ? picking : null;
        model.criminalCount = spec.criminals;
        model.isDualLevel = spec.dual;
        model.enemiesCount = spec.enemies;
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
