namespace Skyward.Game.Missions;

/// <summary>
/// Raises its scene event the first time the hero enters its trigger volume. On the two-rescue level it sits
/// on the drop spot, so delivering the first civilian cues the second rescue.
/// </summary>
public class PlayerEntryCue : Behaviour
{
    public SceneEvent OnPlayerEntered = new();

    private bool _fired;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_fired || !other.CompareTag("Player")) return;
        _fired = true;
        OnPlayerEntered.Invoke();
    }
}
