/*
 * Records the static events of the weapons, enemies and rescue spots as short texts with their
 * game time. The constructor subscribes one handler per event, each handler goes through Note, and
 * tests read the result with Raised and Count. Two further lists keep the enemies hit and the
 * damage as raised. The constructor and Dispose must name the same events: one added to the first
 * needs its removal in the second.
 */
using System.Globalization;

namespace Skyward.Game.Tests.Combat;

/// <summary>
/// Stands in for the hub's ears: notes every class-level event of the weapons, enemies and rescue spots with the
/// game time it came at. Disposing unsubscribes, so no test leaks into another.
/// </summary>
internal sealed class CombatEvents : IDisposable
{
    public readonly List<(float time, string what)> notes = new();
    public readonly List<GameObject> gunHits = new();
    public readonly List<float> healthTaken = new();

    /// <summary>What the hub does on a missile's report; unset, the report is only noted.</summary>
    public Action<GameObject, HomingMissile_Launcher>? onRocket;

    /// <summary>
    /// Uses named methods because -= in Dispose finds a handler by its object and method; a lambda
    /// written out again there would not match.
    /// </summary>
    public CombatEvents()
    {
        PickUpHandler.OnPickingPosition += OnPickingPosition;
        DropPerson.OnExitPickingPosition += OnExitPickingPosition;
        MiniGun_FireScript_Handler.GunBulletsFired += OnGunBulletsFired;
        HomingMissile_Launcher.RocketFired += OnRocketFired;
        LauncherMechanics_Handler.SetRocketButton += OnSetRocketButton;
        CharacterDamage.EnemyKilled += OnEnemyKilled;
        NPCAttack.ConsumePlayerHealth += OnConsumePlayerHealth;
    }

    /// <summary>
    /// Compares the whole text, arguments included: "RocketFired(criminal)" counts, "RocketFired"
    /// alone finds nothing.
    /// </summary>
    public int Count(string what) => notes.Count(n => n.what == what);

    /// <summary>
    /// Evaluated afresh each time it is read, so a sequence kept from earlier also shows events
    /// raised since; copy it to hold a moment.
    /// </summary>
    public IEnumerable<string> Raised => notes.Select(n => n.what);

    private void Note(string what) => notes.Add((Time.time, what));

    private void OnPickingPosition() => Note("OnPickingPosition");
    private void OnExitPickingPosition() => Note("OnExitPickingPosition");

    private void OnGunBulletsFired(GameObject enemy)
    {
        gunHits.Add(enemy);
        Note($"GunBulletsFired({enemy.name})");
    }

    private void OnRocketFired(GameObject enemy, HomingMissile_Launcher missile)
    {
        // Noted before the callback runs, so events that the callback sets off come after the
        // rocket in the notes.
        Note($"RocketFired({enemy.name})");
        onRocket?.Invoke(enemy, missile);
    }

    private void OnSetRocketButton(bool check) => Note($"SetRocketButton({check})");
    private void OnEnemyKilled() => Note("EnemyKilled");

    private void OnConsumePlayerHealth(float damage)
    {
        healthTaken.Add(damage);
        // The invariant culture keeps the decimal point on every machine: 12.5 is noted as
        // "ConsumePlayerHealth(12.50)". The unrounded figure is in healthTaken.
        Note(string.Create(CultureInfo.InvariantCulture, $"ConsumePlayerHealth({damage:0.00})"));
    }

    public void Dispose()
    {
        PickUpHandler.OnPickingPosition -= OnPickingPosition;
        DropPerson.OnExitPickingPosition -= OnExitPickingPosition;
        MiniGun_FireScript_Handler.GunBulletsFired -= OnGunBulletsFired;
        HomingMissile_Launcher.RocketFired -= OnRocketFired;
        LauncherMechanics_Handler.SetRocketButton -= OnSetRocketButton;
        CharacterDamage.EnemyKilled -= OnEnemyKilled;
        NPCAttack.ConsumePlayerHealth -= OnConsumePlayerHealth;
    }
}
