namespace Skyward.Game.Missions;

/// <summary>
/// The component that steers the hero from the player's controls; the final spot switches it off so the hero
/// stands still on arrival. The hero's controller implements it (a behaviour already has <c>enabled</c>).
/// </summary>
public interface IHeroController
{
    bool enabled { get; set; }
}
