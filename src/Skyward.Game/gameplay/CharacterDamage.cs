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
    public int hitCount;
    public float timeForTransition = 0.4f;
    public float BodyDestroyTime = 5f;
    public AudioClip? dieSound;

    /// <summary>The enemy's bodies: one for an enemy that falls as a whole, more for one that goes limp part by part.</summary>
    public Rigidbody[] bodies = [];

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
