namespace Skyward.Game.Content.Hero;

/// <summary>The five colour schemes of the robot, by robot number 0..4 (the robot selection sells 1 to 4).</summary>
public static class RobotSkins
{
    public const int Count = 5;

    private static readonly (Color hull, Color lines)[] Schemes =
    [
        (Palette.RobotRed, new Color(0.95f, 0.78f, 0.25f)),
        (Palette.RobotBlue, new Color(0.82f, 0.85f, 0.9f)),
        (new Color(0.2f, 0.5f, 0.26f), new Color(0.08f, 0.1f, 0.08f)),
        (new Color(0.88f, 0.88f, 0.86f), new Color(0.95f, 0.45f, 0.1f)),
        (new Color(0.42f, 0.2f, 0.6f), new Color(0.1f, 0.08f, 0.14f)),
    ];

    /// <summary>Fresh textures "robot0".."robot4", each painted from its own seed.</summary>
    public static ProceduralTexture[] Build()
    {
        var skins = new ProceduralTexture[Count];
        for (var i = 0; i < Count; i++)
            skins[i] = new ProceduralTexture($"robot{i}", TextureKind.RobotSkin, Schemes[i].hull, Schemes[i].lines, seed: 70 + i);
        return skins;
    }
}
