namespace Skyward.Game.Content.Levels;

/// <summary>
/// The rangers' first-aid post on the west bank by the footbridge, where the jungle rescues end: a stretcher,
/// a tent and a ranger waiting. Closer to the fire and the lions than the camp across the river, it is one
/// flight from either.
/// </summary>
public static class JunglePost
{
    public static readonly Vector3 Stretcher = JungleMap.Footbridge + new Vector3(-JungleMap.RiverWidth / 2f - 10f, 0f, 4f);

    /// <summary>Where a body carried to the post lies on its stretcher.</summary>
    public static readonly Vector3 Bed = Stretcher + Kit.StretcherBedOffset;

    /// <summary>The place to land beside the stretcher.</summary>
    public static readonly Vector3 Landing = Stretcher + new Vector3(-3.5f, 0f, 0f);

    public static void Build(LevelStage stage)
    {
        var post = stage.Group("firstAidPost").transform;
        Kit.Stretcher(post, "fieldStretcher", Stretcher, 0f);
        Kit.Tent(post, "firstAidTent", Stretcher + new Vector3(2f, 0f, 7f), 200f, new Color(0.85f, 0.85f, 0.8f));
    }

    /// <summary>A ranger at the post, hidden until a delivery shows them.</summary>
    public static GameObject Ranger(LevelStage stage) =>
        LevelStage.Hidden(Kit.Person(stage.root, "postRanger", Stretcher + new Vector3(1.5f, 0f, -2.5f), -60f, PersonRole.Ranger, seed: 5));
}
