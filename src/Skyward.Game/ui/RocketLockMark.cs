namespace Skyward.Game.UI;

/// <summary>
/// A beating ring over the enemy each missile in the air is homing on, so the player sees which one the rocket
/// picked. A missile heading for the level's distraction object marks nothing.
/// </summary>
public class RocketLockMark : Behaviour
{
    public const float ChestHeight = 1.3f;

    /// <summary>Beats a second of the ring.</summary>
    public const float Beat = 3f;

    public GpUiManager hud = null!;
    public RectTransform canvas = null!;

    /// <summary>Inactive rings, one per missile at most.</summary>
    public Image[] marks = [];

    protected override void LateUpdate()
    {
        var used = 0;
        var view = Camera.viewing;
        var missiles = HomingMissile_Launcher.inFlight;
        for (var i = 0; i < missiles.Count && used < marks.Length && view is not null && !hud.isGamePaused; i++)
        {
            var target = missiles[i].closestTarget;
            if (!missiles[i].enemyFound || !IsLive(target) || !target.CompareTag(HomingMissile_Launcher.EnemyTag)) continue;
            if (!CanvasProjection.TryProject(view, target.transform.position + new Vector3(0f, ChestHeight, 0f), canvas, out var at)) continue;
            var mark = marks[used++];
            mark.rectTransform.anchoredPosition = at;
            var size = 1f + 0.2f * MathF.Abs(MathF.Sin(Time.time * Beat * MathF.PI));
            mark.transform.localScale = new Vector3(size, size, 1f);
            mark.gameObject.SetActive(true);
        }
        for (var i = used; i < marks.Length; i++) marks[i].gameObject.SetActive(false);
    }
}
