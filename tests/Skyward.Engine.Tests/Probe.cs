/*
 * Turns the hooks a behaviour receives into an ordered list of strings; with tickRoutine set,
 * Start also launches a coroutine that adds a tick each time it is resumed after its first yield.
 */
namespace Skyward.Engine.Tests;

/// <summary>Writes "label:Hook" into a shared journal for every hook it receives.</summary>
internal sealed class Probe : Behaviour
{
    /// <summary>
    /// Each probe begins with its own list; probes share a journal only once the same list is
    /// assigned to them.
    /// </summary>
    public List<string> journal = new();
    public string label = "";
    public Action<Probe>? onUpdate;
    public bool tickRoutine;

    private void Note(string hook) => journal.Add($"{label}:{hook}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start()
    {
        Note("Start");
        // The flag is read only here, so it has to be set before Start runs.
        if (tickRoutine) StartCoroutine(Ticks());
    }
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void Update()
    {
        Note("Update");
        onUpdate?.Invoke(this);
    }
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationQuit() => Note("OnApplicationQuit");

    private IEnumerator Ticks()
    {
        while (true)
        {
            yield return null;
            Note("tick");
        }
    }
}
