namespace Skyward.Game.Missions;

/// <summary>Scenery: three parked cars blow up one after another and stay burnt, their fires left burning.</summary>
public class CarBlastHandler : Behaviour
{
    private const int BlastCount = 3;

    public GameObject[] cars = [];
    public GameObject[] burnedCars = [];
    public GameObject[] explosion = [];
    public float explosion1Time;
    public float explosion2Time;
    public float explosion3Time;

    protected override void Start() => StartCoroutine(Blasts());

    private IEnumerator Blasts()
    {
        float[] waits = [explosion1Time, explosion2Time, explosion3Time];
        for (var k = 0; k < BlastCount; k++)
        {
            // Each wait counts from the end of the previous car's burn-out.
            yield return new WaitForSeconds(waits[k]);
            explosion[k].SetActive(true);
            SoundManager.instance!.PlayBlastSound();
            yield return new WaitForSeconds(0.5f);
            cars[k].SetActive(false);
            burnedCars[k].SetActive(true);
            yield return new WaitForSeconds(0.5f);
        }
    }
}
