using Skyward.Game.Kits;

namespace Skyward.Game.Gameplay;

/// <summary>
/// A shooter enemy's health. Every weapon reaches an enemy through <see cref="ApplyDamage"/>; an enemy that
/// falls through <see cref="Die"/> is counted by the hub through <see cref="EnemyKilled"/>, is untagged so no
/// weapon picks it again, plays its death and is removed a while later.
/// </summary>
public class CharacterDamage : Behaviour
{
    public delegate void EnemyDied();

    public static event EnemyDied? EnemyKilled;

    /// <summary>Every this many hits the enemy flinches.</summary>
    public const int HitsPerReaction = 30;

    public float hitPoints = 100f;

    /// <summary>The hit points it came into the level with, for the health bar over it.</summary>
    public float fullHitPoints;
    public int hitCount;
    public float timeForTransition = 0.4f;
    public float BodyDestroyTime = 5f;
    public AudioClip? dieSound;

    /// <summary>The enemy's bodies: one for an enemy that falls as a whole, more for one that goes limp part by part.</summary>
    public Rigidbody[] bodies = [];

    private static readonly List<CharacterDamage> Registry = new();

    /// <summary>The enemies of the scene that are awake, for the HUD's marks over them.</summary>
    public static IReadOnlyList<CharacterDamage> live
    {
        get
        {
            // Those of a world that has been left behind are never disabled; they go here.
            Registry.RemoveAll(static e => !IsLive(e));
            return Registry;
        }
    }

    protected override void OnEnable() => Registry.Add(this);

    protected override void OnDisable() => Registry.Remove(this);

    protected override void Start()
    {
        if (fullHitPoints <= 0f) fullHitPoints = hitPoints;
    }

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer,
        bool isExplosion, Rigidbody? hitBody, float bodyForce)
    {
        if (hitPoints <= 0f) return;
        hitCount++;
        var animation = GetComponent<Animation>()!;
        if (hitCount % HitsPerReaction == 0)
        {
            animation.wrapMode = WrapMode.Once;
            animation.CrossFade("hit", 1f);
        }
        else
        {
            animation.wrapMode = WrapMode.Loop;
        }

        // The hero shooting at an enemy gives itself away, seen or not.
        if (isPlayer) GetComponent<ShooterEnemy>()?.Notice();
        hitPoints -= damage;
        if (hitPoints > 0f) return;
        hitPoints = 0f;
        if (bodies.Length <= 1) Die();
        else GoLimp();
    }

    public void Die()
    {
        tag = GameObject.Untagged;
        EnemyKilled?.Invoke();
        var animation = GetComponent<Animation>()!;
        animation.wrapMode = WrapMode.Once;
        animation.CrossFade("death", timeForTransition);
        Fallen();
    }

    // The ragdoll death: the body parts drop under gravity. It is not counted as a kill.
    private void GoLimp()
    {
        tag = GameObject.Untagged;
        foreach (var body in bodies)
        {
            body.isKinematic = false;
            body.useGravity = true;
        }
        Fallen();
    }

    private void Fallen()
    {
        StartCoroutine(DestroyEnemy());
        if (dieSound is not null) SoundManager.instance!.PlayEnemyDieSound();
        GetComponent<ShooterEnemy>()?.StandDown();
    }

    private IEnumerator DestroyEnemy()
    {
        yield return new WaitForSeconds(BodyDestroyTime);
        Destroy(gameObject);
    }
}
