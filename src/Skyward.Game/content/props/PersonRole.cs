namespace Skyward.Game.Content.Props;

/// <summary>Who a person is, which sets their clothes: the colours read at a glance from the air.</summary>
public enum PersonRole
{
    Civilian,
    Robber,
    Officer,
    Guard,
    Ranger,
    Thug,
    Paramedic,
}
