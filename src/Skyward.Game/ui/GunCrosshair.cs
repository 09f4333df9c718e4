namespace Skyward.Game.UI;

/// <summary>
/// The minigun's crosshair on the HUD. The gun turns to what its aim line meets, so the mark sits where that line
/// shows on the screen (the middle, until the player tips the aim on foot): white while searching, amber while the gun scans an enemy, green once it is locked on. Each
/// hit the gun or a rocket reports flashes the hit mark around it, with a tick no more often than the ear can
/// tell apart. It shows only while the gun is out and the level is in play; it never touches the gun.
/// </summary>
public class GunCrosshair : Behaviour
{
    public static readonly Color Searching = new(1f, 1f, 1f, 0.85f);
    public static readonly Color Scanning = new(1f, 0.75f, 0.2f, 0.95f);
    public static readonly Color Locked = new(0.36f, 0.95f, 0.42f, 1f);

    /// <summary>Seconds the hit mark stays after the last hit.</summary>
    public const float HitMarkSeconds = 0.15f;

    /// <summary>Shortest gap between two hit ticks.</summary>
    public const float TickInterval = 0.09f;

    public MiniGun_FireScript_Handler gun = null!;
    public GpUiManager hud = null!;
    public Image reticle = null!;
    public Image hitMark = null!;

    /// <summary>The root canvas the marks are placed on.</summary>
    public RectTransform canvas = null!;

    private float _lastHit = float.NegativeInfinity;
    private float _lastTick = float.NegativeInfinity;

    protected override void OnEnable()
    {
        MiniGun_FireScript_Handler.GunBulletsFired += GunHit;
        HomingMissile_Launcher.RocketFired += RocketHit;
    }

    protected override void OnDisable()
    {
        MiniGun_FireScript_Handler.GunBulletsFired -= GunHit;
        HomingMissile_Launcher.RocketFired -= RocketHit;
    }

    protected override void LateUpdate()
    {
        var shown = gun.gameObject.activeInHierarchy && !hud.isGamePaused;
        reticle.gameObject.SetActive(shown);
        hitMark.gameObject.SetActive(shown && Time.time - _lastHit <= HitMarkSeconds);
        if (!shown) return;
        reticle.color = gun.isTargetLocked ? Locked : gun.scanner.activeSelf ? Scanning : Searching;
        var at = AimOnCanvas();
        reticle.rectTransform.anchoredPosition = at;
        hitMark.rectTransform.anchoredPosition = at;
    }

    // The aim line and the camera turn together on the rig, so the way the line runs across the view holds whatever
    // ran first this frame; the camera's shake moves the mark with the picture.
    private const float AlongTheLine = 100f;

    private Vector2 AimOnCanvas()
    {
        if (gun.aimCamera is not { } line || Camera.viewing is not { } view) return Vector2.Zero;
        var far = view.transform.position + line.forward * AlongTheLine;
        return CanvasProjection.TryProject(view, far, canvas, out var at) ? at : Vector2.Zero;
    }

    private void GunHit(GameObject enemy) => Hit();

    private void RocketHit(GameObject enemy, HomingMissile_Launcher missile) => Hit();

    private void Hit()
    {
        _lastHit = Time.time;
        if (Time.time - _lastTick < TickInterval) return;
        _lastTick = Time.time;
        SoundManager.instance?.PlayHitMarkerSound();
    }
}
