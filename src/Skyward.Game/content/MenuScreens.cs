namespace Skyward.Game.Content;

/// <summary>The menu screens the game scene's router opens itself.</summary>
public sealed record MenuScreens(GameObject mainMenu, GameObject robotSelection);
