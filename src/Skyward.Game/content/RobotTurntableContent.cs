using Skyward.Game.Content.Hero;

namespace Skyward.Game.Content;

/// <summary>
/// The robot selection's turntable, asleep: a camera high above the city and the hero's figure standing on
/// the camera's line through the stage, so it shows inside the stage's frame, lit by the scene's sun.
/// </summary>
public static class RobotTurntableContent
{
    public const string Name = "robotTurntable";

    // High above the city, so nothing of the level's world stands in the picture.
    private static readonly Vector3 StandAt = new(0f, 400f, 0f);
    private const float FieldOfView = 40f;
    private const float Distance = 10.5f;
    // Half the figure's height: it stands on its feet, the line through the stage meets its middle.
    private const float HalfHeight = 1.05f;
    private const int TurnSpeed = 40;

    public static RobotTurntable Build(ProceduralTexture[] skins, Vector2 stageOnScreen)
    {
        var go = new GameObject(Name);
        go.SetActive(false);
        go.transform.localPosition = StandAt;
        var camera = new GameObject("turntableCamera");
        camera.transform.SetParent(go.transform, false);
        var lens = camera.AddComponent<Camera>();
        lens.fieldOfView = FieldOfView;

        var figure = new GameObject("figure");
        figure.transform.SetParent(go.transform, false);
        figure.transform.position = lens.ScreenPointToRay(stageOnScreen).GetPoint(Distance) - new Vector3(0f, HalfHeight, 0f);
        // Facing the camera at first, then turning.
        figure.transform.localRotation = Quat.Euler(0f, 180f, 0f);
        figure.AddComponent<SimpleRotate>().speed = TurnSpeed;

        var turntable = go.AddComponent<RobotTurntable>();
        turntable.hull = new Material("turntableHull", Color.white, skins[0]);
        turntable.skins = skins;
        RobotFigure.Build(figure, turntable.hull);
        return turntable;
    }
}
