namespace Skyward.Game.Tests.Services;

public sealed class HideLoadingAdsPanelTests
{
    [Fact]
    public void ThePanelClosesSixSecondsAfterItFirstRunsAndHidesTheMediumRectangle()
    {
        using var rig = new AdsRig();
        AdsRig.NewAdManager();
        rig.LetAdsLoad();
        AdManager.Find()!.ShowMrecView();
        var levelSelection = new GameObject("LevelSelection");
        levelSelection.SetActive(false);
        var panel = new GameObject("LoadingAdsPanel").AddComponent<HideLoadingAdsPanel>();
        panel.LevelSelection = levelSelection;

        for (var i = 0; i < 359; i++) rig.World.Tick(1 / 60f);
        Assert.True(panel.gameObject.activeSelf);
        Assert.NotNull(rig.Sdk.Display.Mrec);
        rig.World.Tick(1 / 60f);
        rig.World.Tick(1 / 60f);
        Assert.False(panel.gameObject.activeSelf);
        Assert.True(levelSelection.activeSelf);
        Assert.Null(rig.Sdk.Display.Mrec);
    }
}
