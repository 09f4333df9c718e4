namespace Skyward.Bench;

/// <summary>The cheapest behaviour that still costs the engine something: an empty update and a routine that never ends.</summary>
internal sealed class Busy : Behaviour
{
    protected override void Start() => StartCoroutine(Loop());

    protected override void Update()
    {
    }

    private static IEnumerator Loop()
    {
        while (true) yield return null;
    }
}
