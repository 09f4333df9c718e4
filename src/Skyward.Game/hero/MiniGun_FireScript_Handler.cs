namespace Skyward.Game.Hero;

/// <summary>
/// The minigun on the hero. Every frame it tests its aim line, which follows the camera so the player aims by
/// looking. An enemy that stays on the line through a 0.5 s scan is locked; while the fire button is held and
/// a locked enemy is on the line, the gun fires: one hit report per frame to the hub, a spinning barrel, a
/// shaking camera, ejected shells and the minigun loop. Any frame without an enemy on the line drops the lock.
/// </summary>
public class MiniGun_FireScript_Handler : Behaviour
{
    public delegate void BulletsFired(GameObject enemy);
    public delegate void ChangeYAxis(int minY, int maxY);

    public static event BulletsFired? GunBulletsFired;

    /// <summary>New vertical look limits for the hero camera, applied by the hub. The gun itself does not ask for any.</summary>
    public static event ChangeYAxis? SetYAxis
    {
        add => YAxisListeners += value;
        remove => YAxisListeners -= value;
    }

    private static ChangeYAxis? YAxisListeners;

    public const string EnemyTag = "Enemy";

    /// <summary>Seconds an enemy must stay on the line before the gun locks on.</summary>
    public const float ScanTime = 0.5f;

    /// <summary>Seconds between two ejected shells.</summary>
    public const float ShellInterval = 0.1f;

    /// <summary>Start of the aim line; its end is the gun's first child.</summary>
    public Transform startPosition = null!;

    /// <summary>The line of sight the gun turns with (the camera rig's aim line); without one the line keeps the hero's own heading.</summary>
    public Transform? aimCamera;

    /// <summary>What the aim line and the camera's look can hit: everything solid but the hero itself.</summary>
    public int aimMask = Physics.DefaultRaycastLayers;

    /// <summary>The crosshair and the scan and lock rings, kept on the camera's line of sight.</summary>
    public Transform? sights;

    /// <summary>How far in front of the camera the sights float.</summary>
    public float sightDistance = 10f;

    public RaycastHit hit;
    public GameObject gun_object = null!;
    public GameObject greenCrossHair = null!;
    public GameObject redCrossHair = null!;
    public GameObject scanner = null!;
    public GameObject targetLocked = null!;
    public ShakeCamera cam = null!;
    public GameObject emptyshells = null!;
    public GameObject emptyShellSpawn_location = null!;
    public bool firing;
    public bool stopping;
    public bool once;
    public bool onceAgain;
    public bool isTargetLocked;
    public bool gunStartFiring;

    private const float FiringShake = 0.03f;

    private static readonly WaitForSeconds ShellWait = new(ShellInterval);

    // Aiming a little into what the camera sees, so the gun's line does not just graze its surface.
    private const float AimPastSurface = 0.1f;

    /// <summary>The HUD's fire button: down true, up false.</summary>
    public void fireButton_State(bool temp) => gunStartFiring = temp;

    /// <summary>One frame of fire on an enemy; dropped while the gun is not firing.</summary>
    public void ApplyDamage(GameObject enemyObject)
    {
        if (!stopping) GunBulletsFired?.Invoke(enemyObject);
    }

    public void scanTarget() => StartCoroutine(Scan());

    // The loop belongs to the gun: put away, or gone with the hero, it falls silent. Nor does it keep what it
    // last aimed at (that could be of a scene since left, which it would keep whole).
    protected override void OnDisable()
    {
        if (IsLive(SoundManager.instance)) SoundManager.instance!.SetMiniGunFiredSound(false);
        hit = default;
    }

    // After animation, so the line starts where the hero's pose left the gun this frame.
    protected override void LateUpdate()
    {
        if (aimCamera is not null) AimAt(aimCamera);
        var onEnemy = Physics.Linecast(startPosition.position, transform.GetChild(0).position, out hit, aimMask,
            QueryTriggerInteraction.Ignore) && hit.collider.CompareTag(EnemyTag);
        if (!onEnemy)
        {
            Clear();
            return;
        }
        BarrelSpin().Play();
        if (!isTargetLocked)
        {
            if (onceAgain) return;
            onceAgain = true;
            scanTarget();
        }
        else if (gunStartFiring)
        {
            Fire(hit.collider.gameObject);
        }
        else
        {
            // Locked on with the button up: the gun stays ready on its target without firing.
            StopFiring();
        }
    }

    // The gun sits off to the side of the camera's line of sight, so it turns to what that line meets: its own
    // line then runs through the point under the crosshair.
    private void AimAt(Transform view)
    {
        var range = Vector3.Distance(transform.position, transform.GetChild(0).position);
        var seen = Physics.Raycast(view.position, view.forward, out var look, range, aimMask, QueryTriggerInteraction.Ignore)
            ? look.point + view.forward * AimPastSurface
            : view.position + view.forward * range;
        transform.rotation = Quat.LookRotation(seen - transform.position);
        sights?.SetPositionAndRotation(view.position + view.forward * sightDistance, view.rotation);
    }

    private void Fire(GameObject enemy)
    {
        if (!cam.isShakeRunning)
        {
            cam.shakeIntensity = FiringShake;
            cam.DoShake();
        }
        greenCrossHair.SetActive(false);
        redCrossHair.SetActive(true);
        firing = true;
        stopping = false;
        if (!once)
        {
            once = true;
            StartCoroutine("spawnEmptyBullets");
        }
        SoundManager.instance!.SetMiniGunFiredSound(true);
        ApplyDamage(enemy);
    }

    private void Clear()
    {
        StopFiring();
        isTargetLocked = false;
        scanner.SetActive(false);
        targetLocked.SetActive(false);
        onceAgain = false;
        BarrelSpin().Stop();
    }

    private void StopFiring()
    {
        greenCrossHair.SetActive(true);
        redCrossHair.SetActive(false);
        if (once) StopCoroutine("spawnEmptyBullets");
        once = false;
        firing = false;
        stopping = true;
        SoundManager.instance!.SetMiniGunFiredSound(false);
    }

    private Animation BarrelSpin() => gun_object.GetComponent<Animation>()!;

    // The lock is set when the scan's time is up even if the enemy has left: the next frame's test keeps it
    // only if an enemy is on the line then.
    private IEnumerator Scan()
    {
        scanner.SetActive(true);
        yield return new WaitForSeconds(ScanTime);
        scanner.SetActive(false);
        targetLocked.SetActive(true);
        isTargetLocked = true;
        onceAgain = false;
    }

    private IEnumerator spawnEmptyBullets()
    {
        while (true)
        {
            yield return ShellWait;
            if (!firing) yield break;
            var spawn = emptyShellSpawn_location.transform;
            Instantiate(emptyshells, spawn.position, spawn.rotation);
        }
    }
}
