namespace Skyward.Game.Content;

/// <summary>The menu canvas of the game scene: every menu screen, hidden until the routing or another screen shows it, wired to each other.</summary>
public static class MenuContent
{
    public static MenuScreens Build()
    {
        var canvas = UiKit.Canvas("MenuCanvas", sortingOrder: 10);
        var menu = MainMenuContent.Build(canvas);
        var levels = LevelSelectionContent.Build(canvas);
        var robots = RobotSelectionContent.Build(canvas);

        menu.levelSelection = levels.gameObject;
        menu.LoadingAdsPanel = MainMenuContent.LoadingAdsPanel(canvas, levels.gameObject);
        menu.settingsPanel = SettingsContent.Build(canvas);
        menu.aboutPanel = AboutContent.Build(canvas);
        levels.robotSelection = robots.gameObject;
        robots.levelSelection = levels.gameObject;
        return new MenuScreens(menu.gameObject, robots.gameObject);
    }
}
