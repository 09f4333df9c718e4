namespace Skyward.Game.Content.Levels;

/// <summary>What <see cref="LevelSetUpContent.Build"/> made: the set-up object with the levels, and the person switch the hub calls.</summary>
public sealed record LevelSetUp(GameObject levelHandler, PersonSwitchingHandler persons);
