namespace Skyward.Game.Menus;

/// <summary>Makes the trail behind its object pulse: it shortens to about 0.1 s, then hovers there, a step every 0.1 s.</summary>
public class TrailEffectManager : Behaviour
{
    private const float Shortest = 0.1f;
    private const float Step = 0.05f;

    public TrailRenderer trailRender = null!;
    public bool isMoveUp;

    protected override void Start()
    {
        trailRender = GetComponent<TrailRenderer>()!;
        StartCoroutine(Pulse());
    }

    private IEnumerator Pulse()
    {
        while (true)
        {
            if (!isMoveUp)
            {
                if (trailRender.time > Shortest) trailRender.time -= Step;
                else isMoveUp = true;
            }
            else
            {
                if (trailRender.time < Shortest) trailRender.time += Step;
                else isMoveUp = false;
            }
            yield return new WaitForSeconds(0.1f);
        }
    }
}
