namespace Skyward.Game.Hero;

/// <summary>
/// A trigger volume that takes missiles out: on an enemy it deals a missile's damage itself, and anywhere it
/// hides the missile, plays the blast and removes the missile a second later.
/// </summary>
public class RocketDamage_AreaHandler : Behaviour
{
    public const string RocketTag = "Rocket";
    public const float RocketDamage = 200f;
    public const float RemovalDelay = 1f;

    /// <summary>The volume belongs to an enemy and damages it.</summary>
    public bool isEnemy;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(RocketTag)) return;
        if (isEnemy)
            GetComponentInParent<CharacterDamage>()!.ApplyDamage(RocketDamage, Vector3.Zero, Vector3.Zero, transform, true, false, null, 0f);
        StartCoroutine(RemoveMissile(other.gameObject));
    }

    private static IEnumerator RemoveMissile(GameObject missile)
    {
        foreach (var mesh in missile.GetComponentsInChildren<MeshRenderer>()) mesh.enabled = false;
        SoundManager.instance!.PlayBlastSound();
        yield return new WaitForSeconds(RemovalDelay);
        Destroy(missile);
    }
}
