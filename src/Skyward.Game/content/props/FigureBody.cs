namespace Skyward.Game.Content.Props;

/// <summary>
/// The proportions of a two-legged figure, in metres: limbs as (length, thickness), boxes as sizes. The hip
/// height follows from the legs and feet; the shoulders sit at <see cref="shoulder"/> (out, up) from the spine.
/// </summary>
public sealed record FigureBody(
    Vector2 thigh,
    Vector2 shin,
    Vector3 foot,
    float legGap,
    float spineRise,
    Vector3 torso,
    Vector2 shoulder,
    Vector2 upperArm,
    Vector2 forearm,
    float neckRise,
    Vector3 head,
    PrimitiveMesh limbMesh)
{
    /// <summary>A grown-up, about 1.85 m tall.</summary>
    public static readonly FigureBody Adult = new(
        thigh: new(0.44f, 0.17f), shin: new(0.44f, 0.14f), foot: new(0.13f, 0.08f, 0.26f), legGap: 0.11f,
        spineRise: 0.1f, torso: new(0.44f, 0.62f, 0.26f), shoulder: new(0.29f, 0.5f),
        upperArm: new(0.31f, 0.13f), forearm: new(0.3f, 0.11f), neckRise: 0.55f, head: new(0.26f, 0.29f, 0.27f),
        limbMesh: PrimitiveMesh.Capsule);

    /// <summary>An enemy robot: 2.8 m of blocky armour.</summary>
    public static readonly FigureBody Robot = new(
        thigh: new(0.62f, 0.34f), shin: new(0.6f, 0.3f), foot: new(0.36f, 0.14f, 0.55f), legGap: 0.22f,
        spineRise: 0.12f, torso: new(0.9f, 0.9f, 0.55f), shoulder: new(0.6f, 0.78f),
        upperArm: new(0.55f, 0.3f), forearm: new(0.52f, 0.26f), neckRise: 0.88f, head: new(0.45f, 0.4f, 0.45f),
        limbMesh: PrimitiveMesh.Cube);

    public float hipHeight => thigh.X + shin.X + foot.Y;
}
