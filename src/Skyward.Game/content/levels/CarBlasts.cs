using Skyward.Game.Missions;

namespace Skyward.Game.Content.Levels;

/// <summary>
/// The staging of three cars that go up one after another: each car, the burnt black shell that takes its place
/// (hidden until then, still burning), and the explosion over it.
/// </summary>
public static class CarBlasts
{
    private const int Count = 3;

    /// <summary>
    /// <paramref name="car"/> makes car k at its place; <paramref name="burning"/> dresses its shell, turned
    /// <paramref name="shellYaw"/>; <paramref name="waits"/> are the handler's three explosion times.
    /// </summary>
    public static CarBlastHandler Stage(LevelStage stage, (float first, float second, float third) waits, Func<int, Vector3> at,
        Func<int, Vector3, GameObject> car, float shellYaw, Action<Transform> burning, float blastSize)
    {
        var blasts = stage.root.gameObject.AddComponent<CarBlastHandler>();
        (blasts.explosion1Time, blasts.explosion2Time, blasts.explosion3Time) = waits;
        blasts.cars = new GameObject[Count];
        blasts.burnedCars = new GameObject[Count];
        blasts.explosion = new GameObject[Count];
        for (var k = 0; k < Count; k++)
        {
            var place = at(k);
            blasts.cars[k] = car(k, place);
            var burnt = Kit.Group(stage.root, $"burnedCar{k}", place);
            Kit.Car(burnt.transform, "shell", Vector3.Zero, shellYaw, CarPaint.Black);
            burning(burnt.transform);
            blasts.burnedCars[k] = LevelStage.Hidden(burnt);
            blasts.explosion[k] = LevelStage.Hidden(Kit.Explosion(stage.root, $"carExplosion{k}", place + new Vector3(0f, 1f, 0f), blastSize));
        }
        return blasts;
    }
}
