namespace Skyward.Game.Hero;

/// <summary>
/// A homing missile. It picks the enemy closest to the launcher, flies a short first leg out in front of the
/// launcher and then straight at where its target stands at that moment. Touching an enemy, it reports the
/// hit to the hub (which removes the missile and deals the damage); touching anything, it bursts into an
/// explosion. With no enemy about it heads for the level's distraction object.
/// </summary>
public class HomingMissile_Launcher : Behaviour
{
    public delegate void RocketLauncherFired(GameObject enemy, HomingMissile_Launcher referenceObject);

    public static event RocketLauncherFired? RocketFired;

    public const string EnemyTag = "Enemy";
    public const string LauncherTag = "Launcher";
    public const string DistractionTag = "RocketDistraction";
    public const float FirstLegTime = 0.5f;
    public const float SecondLegTime = 1f;
    private const float NoTargetReach = 30f;

    public GameObject[] enemiesInScene = [];
    public GameObject rocketLauncher = null!;
    public GameObject noTarget = null!;
    public GameObject closestTarget = null!;
    public GameObject? temp;
    public GameObject explosion = null!;
    public bool enemyFound;

    private static readonly List<HomingMissile_Launcher> Flying = new();

    /// <summary>The missiles in the air, for the HUD's lock-on marks.</summary>
    public static IReadOnlyList<HomingMissile_Launcher> inFlight
    {
        get
        {
            // Those of a world that has been left behind are never disabled; they go here.
            Flying.RemoveAll(static m => !IsLive(m));
            return Flying;
        }
    }

    protected override void OnEnable() => Flying.Add(this);

    protected override void OnDisable() => Flying.Remove(this);

    protected override void Start()
    {
        enemiesInScene = GameObject.FindGameObjectsWithTag(EnemyTag);
        rocketLauncher = GameObject.FindWithTag(LauncherTag)!;
        noTarget = GameObject.FindWithTag(DistractionTag)!;
        fireRocket();
        Tween.MoveTo(gameObject, FirstLegEnd(), FirstLegTime, this, nameof(onCompletePart1));
    }

    // After animation, as the target may have moved this frame.
    protected override void LateUpdate() => fireRocket();

    /// <summary>Chooses the target: the enemy closest to the launcher, or the distraction object when the level looks empty.</summary>
    public void fireRocket()
    {
        if (enemiesInScene.Length > 0 && IsLive(enemiesInScene[0]))
        {
            closestTarget = findClosestTarget();
            enemyFound = true;
        }
        else
        {
            closestTarget = noTarget;
        }
    }

    /// <summary>The listed enemy nearest to the launcher (not to the missile); on a tie the one listed first.</summary>
    public GameObject findClosestTarget()
    {
        var best = float.PositiveInfinity;
        var from = rocketLauncher.transform.position;
        foreach (var enemy in enemiesInScene)
        {
            // An enemy removed since the list was taken is no longer a target.
            if (!IsLive(enemy)) continue;
            var d = Vector3.DistanceSquared(enemy.transform.position, from);
            if (d >= best) continue;
            temp = enemy;
            best = d;
        }
        return temp!;
    }

    /// <summary>The end of the first leg: the second leg flies straight at the target as it stands now.</summary>
    public void onCompletePart1()
    {
        // The target may be gone by now and a level may have no distraction object: the missile then keeps on its way.
        var target = IsLive(closestTarget) ? closestTarget.transform.position : transform.position + transform.forward * NoTargetReach;
        transform.LookAt(target);
        Tween.MoveTo(gameObject, target, SecondLegTime);
    }

    /// <summary>The hub removes the missile when it has reported an enemy hit.</summary>
    public void DestroyGameobject() => Destroy(gameObject);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.CompareTag(EnemyTag)) RocketFired?.Invoke(collision.gameObject, this);
        Instantiate(explosion, transform.position, transform.rotation);
    }

    // 10 or 11 units out in front of the launcher, a touch to its right and up.
    private Vector3 FirstLegEnd()
    {
        var dt = Time.deltaTime;
        var offset = new Vector3(10f * dt, GameRandom.Range(10, 13) * dt, GameRandom.Range(10, 12));
        var launcher = rocketLauncher.transform;
        return launcher.position + Vector3.Transform(offset, launcher.rotation);
    }
}
