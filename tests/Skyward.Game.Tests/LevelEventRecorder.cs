namespace Skyward.Game.Tests;

/// <summary>
/// Stands in for the hub: subscribes to every event of the level set-up and notes each with the game time
/// since it started. Disposing unsubscribes, so no test leaks into another.
/// </summary>
internal sealed class LevelEventRecorder : IDisposable
{
    private float _start = Time.time;

    public readonly List<string> events = new();

    /// <summary>The events without their times.</summary>
    public List<string> Raised => events.Select(e => e[(e.IndexOf(' ') + 1)..]).ToList();

    public LevelEventRecorder()
    {
        LevelHandler.SetLevelType += OnLevelType;
        LevelHandler.SetLevelObjectiveText += OnObjective;
        LevelHandler.ShowWeaponary += OnWeapons;
        LevelHandler.SetStartPosition += OnStart;
        LevelHandler.SetPickUpPosition += OnPickUp;
        LevelHandler.SetEnemiesToKill += OnEnemies;
    }

    /// <summary>Counts from now on, with nothing noted yet.</summary>
    public void StartClock()
    {
        _start = Time.time;
        events.Clear();
    }

    public void Note(string what) =>
        events.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Time.time - _start:0.0} {what}"));

    private void OnLevelType(int type) => Note($"SetLevelType({type})");
    private void OnObjective(string text) => Note($"SetLevelObjectiveText({text})");
    private void OnWeapons() => Note("ShowWeaponary");
    private void OnStart(Transform startPoint) => Note($"SetStartPosition({startPoint.name})");
    private void OnPickUp(Transform pickPoint) => Note($"SetPickUpPosition({pickPoint.name})");
    private void OnEnemies(int enemyToKill) => Note($"SetEnemiesToKill({enemyToKill})");

    public void Dispose()
    {
        LevelHandler.SetLevelType -= OnLevelType;
        LevelHandler.SetLevelObjectiveText -= OnObjective;
        LevelHandler.ShowWeaponary -= OnWeapons;
        LevelHandler.SetStartPosition -= OnStart;
        LevelHandler.SetPickUpPosition -= OnPickUp;
        LevelHandler.SetEnemiesToKill -= OnEnemies;
    }
}
