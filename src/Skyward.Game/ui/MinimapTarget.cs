namespace Skyward.Game.UI;

/// <summary>
/// Puts its object on the minimap while it is active: drop spots, extra pick-up spots and enemies carry one.
/// An enemy shows only while it is tagged "Enemy", so the dead (untagged) drop off the map.
/// </summary>
public class MinimapTarget : Behaviour
{
    public const string EnemyTag = "Enemy";

    public MinimapMarkerKind kind;

    private static readonly List<MinimapTarget> Live = new();

    /// <summary>The targets the map shows now, in the order they came on.</summary>
    public static IReadOnlyList<MinimapTarget> live => Live;

    public bool isShown => kind != MinimapMarkerKind.Enemy || CompareTag(EnemyTag);

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
