namespace Skyward.Game.UI;

/// <summary>What a minimap marker stands for; each kind has its own look.</summary>
public enum MinimapMarkerKind
{
    PickUp,
    Drop,
    Enemy,
}
