using System.Globalization;

namespace Skyward.Game.Tests.Combat;

/// <summary>
/// Stands in for the hub's ears: notes every class-level event of the enemies and rescue spots with the
/// game time it came at. Disposing unsubscribes, so no test leaks into another.
/// </summary>
internal sealed class CombatEvents : IDisposable
{
    public readonly List<(float time, string what)> notes = new();
    public readonly List<float> healthTaken = new();

    public CombatEvents()
    {
        PickUpHandler.OnPickingPosition += OnPickingPosition;
        DropPerson.OnExitPickingPosition += OnExitPickingPosition;
        CharacterDamage.EnemyKilled += OnEnemyKilled;
        NPCAttack.ConsumePlayerHealth += OnConsumePlayerHealth;
    }

    public int Count(string what) => notes.Count(n => n.what == what);

    public IEnumerable<string> Raised => notes.Select(n => n.what);

    private void Note(string what) => notes.Add((Time.time, what));

    private void OnPickingPosition() => Note("OnPickingPosition");
    private void OnExitPickingPosition() => Note("OnExitPickingPosition");

    private void OnEnemyKilled() => Note("EnemyKilled");

    private void OnConsumePlayerHealth(float damage)
    {
        healthTaken.Add(damage);
        Note(string.Create(CultureInfo.InvariantCulture, $"ConsumePlayerHealth({damage:0.00})"));
    }

    public void Dispose()
    {
        PickUpHandler.OnPickingPosition -= OnPickingPosition;
        DropPerson.OnExitPickingPosition -= OnExitPickingPosition;
        CharacterDamage.EnemyKilled -= OnEnemyKilled;
        NPCAttack.ConsumePlayerHealth -= OnConsumePlayerHealth;
    }
}
