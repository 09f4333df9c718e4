using Skyward.Game.Missions;

namespace Skyward.Game.Tests.Missions;

/// <summary>Stands in for the hero's controller on a walker.</summary>
internal sealed class HeroControl : Behaviour, IHeroController
{
}
