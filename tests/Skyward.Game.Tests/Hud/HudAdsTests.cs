/*
 * Follows which ads are on display while the HUD's dialogues open and close. Banner and Mrec are
 * there as soon as a dialogue shows, while a full-screen ad waits half a second of game time.
 * HudStage.Open adds the AdManager object before the level loads, and the tests read the outcome
 * from game.Ads.Display.
 */
namespace Skyward.Game.Tests.Hud;

public class HudAdsTests
{
    [Fact]
    public void TheObjectiveDialogueCarriesItsAdsUntilOk()
    {
        using var stage = HudStage.Open(1, [1]);
        Assert.Null(stage.game.Ads.Display.Banner);

        stage.hud.ShowObjectiveDialogue(HudStage.Objective);
        Assert.Equal(BannerPosition.Bottom, stage.game.Ads.Display.Banner?.Position);
        Assert.NotNull(stage.game.Ads.Display.Mrec);
        stage.game.Frame();
        stage.game.Click("OkButton");

        Assert.Null(stage.game.Ads.Display.Banner);
        Assert.Null(stage.game.Ads.Display.Mrec);
    }

    [Fact]
    public void ThePauseShowsAnInterstitialHalfASecondInAndResumeTakesTheAdsAway()
    {
        using var stage = HudStage.Open(1, [1]);
        stage.Play();

        stage.game.Click("ShowPauseDialogueButton");
        Assert.Null(stage.game.Ads.Display.FullScreen);
        Assert.NotNull(stage.game.Ads.Display.Mrec);
        stage.game.Advance(0.5);
        Assert.Equal(AdType.Interstitial, stage.game.Ads.Display.FullScreen?.Type);
        // The full-screen ad is closed first, which leaves the Mrec and the banner for Resume to
        // remove.
        stage.game.CloseAd();

        stage.game.Click("ResumeButton");

        Assert.Null(stage.game.Ads.Display.Mrec);
        Assert.Null(stage.game.Ads.Display.Banner);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EitherResultOffersARewardedVideoHalfASecondIn(bool complete)
    {
        using var stage = HudStage.Open(1, [1]);
        stage.Play();

        if (complete) stage.hud.ShowLevelCompleteDialogue();
        else stage.hud.ShowLevelFailDialogue();
        Assert.NotNull(stage.game.Ads.Display.Mrec);
        Assert.Equal(BannerPosition.Bottom, stage.game.Ads.Display.Banner?.Position);
        // The two steps bracket the half second: nothing at 0.45 s, the video by 0.55 s.
        stage.game.Advance(0.45);
        Assert.Null(stage.game.Ads.Display.FullScreen);
        stage.game.Advance(0.1);

        Assert.Equal(AdType.RewardedVideo, stage.game.Ads.Display.FullScreen?.Type);
    }
}
