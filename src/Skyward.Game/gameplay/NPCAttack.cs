namespace Skyward.Game.Gameplay;

/// <summary>
/// A shooter enemy's gun. The enemy's AI decides when to shoot and where; each shot is a ray. A shot that hits
/// the hero costs it health through <see cref="ConsumePlayerHealth"/>, unless the hero's shield is up, which
/// takes the shot instead.
/// </summary>
public class NPCAttack : Behaviour
{
    public delegate void ConsumeHealth(float damage);

    public static event ConsumeHealth? ConsumePlayerHealth;

    /// <summary>Base damage of one shot; a hit deals between this and twice this.</summary>
    public float damage = 1f;

    public float damageAmt;
    public int shotsFired;

    /// <summary>How far a shot carries.</summary>
    public float range = 80f;

    /// <summary>One shot of a burst, from <paramref name="origin"/> along <paramref name="direction"/>.</summary>
    public void Shoot(Vector3 origin, Vector3 direction)
    {
        if (Physics.Raycast(origin, direction, out var hit, range, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore))
            Hit(hit.collider.gameObject);
        SoundManager.instance!.PlayEnemyFireSound();
        shotsFired++;
    }

    private void Hit(GameObject struck)
    {
        damageAmt = GameRandom.Range(damage, 2f * damage);
        if (!struck.CompareTag("Player") || struck.GetComponent<HeroControllerExtension>() is null || ConsumePlayerHealth is null) return;
        if (GameConstants.shield_check) GpUiManager.gpui_instance!.shield_health_function();
        else ConsumePlayerHealth(damageAmt);
    }
}
