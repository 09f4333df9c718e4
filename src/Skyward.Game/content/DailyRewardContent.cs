namespace Skyward.Game.Content;

/// <summary>
/// The daily reward: its clock, present whenever the game scene is, and the award panel on a canvas of its
/// own above every screen, brought up on the main menu when a reward is due.
/// </summary>
public static class DailyRewardContent
{
    /// <summary>Builds both; the caller hands the opener the main menu once that is built.</summary>
    public static DailyAwardOpener Build()
    {
        var root = new GameObject("DailyReward");
        root.AddComponent<DailyRewardManager>();
        var opener = root.AddComponent<DailyAwardOpener>();

        var canvas = UiKit.Canvas("DailyRewardCanvas", sortingOrder: 50);
        canvas.SetParent(root.transform, false);
        var panel = UiKit.Dialogue(canvas, "dailyAwardPanel", "Daily reward", "", new Vector2(560, 420));
        var award = panel.AddComponent<DailyAwardHandler>();
        var t = panel.transform;
        UiKit.Icon(t, "coinIcon", SpriteShape.Coin, new Vector2(0, 40), new Vector2(120, 120), UiPalette.Gold);
        UiKit.Label(t, "Amount", $"+{DailyAwardHandler.Award} coins", new Vector2(0, -60), new Vector2(400, 60), 40, bold: true, color: UiPalette.Gold);
        UiKit.Button(t, "ClaimAwardButton", "Claim", new Vector2(0, -145), new Vector2(260, 76), award, nameof(DailyAwardHandler.ClaimAwardClicked), icon: SpriteShape.Coin);
        panel.AddComponent<Animation>().clip = OpenClip();
        opener.dailyAwardPanel = panel;
        return opener;
    }

    // The panel unrolls with the scroll sound and lands with the stamp.
    private static AnimationClip OpenClip() =>
        new AnimationClip("Open", 0.6f, WrapMode.Once)
            .AddCurve(new TransformCurve { localScale = new Vector3Curve().Key(0f, new Vector3(0.6f, 0.6f, 1f)).Key(0.3f, Vector3.One) })
            .AddEvent(0f, nameof(DailyAwardHandler.playScrollSound))
            .AddEvent(0.5f, nameof(DailyAwardHandler.playStampSound));
}
