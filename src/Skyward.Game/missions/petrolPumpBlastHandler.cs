namespace Skyward.Game.Missions;

/// <summary>
/// A petrol pump blows up and wrecks a car; then the picking spot appears. The bomber's arrival at the end of
/// his path sets off a second explosion and plays the blast again.
/// </summary>
public class petrolPumpBlastHandler : Behaviour
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    public GameObject explosionParticles = null!;
    public GameObject repairedCar = null!;
    public GameObject damagedCar = null!;
    public GameObject pickingSpot = null!;
    public GameObject cutSceneCam = null!;
    public GameObject exp_1 = null!;
    public GameObject bomber = null!;

    protected override void Start() => StartCoroutine(Blast());

    /// <summary>Bound to the last waypoint of the bomber's path.</summary>
    public void last_waypoint_event()
    {
        exp_1.SetActive(true);
        bomber.SetActive(false);
        StartCoroutine(Blast());
    }

    private IEnumerator Blast()
    {
        SoundManager.instance!.SetCutScene2(true);
        explosionParticles.SetActive(true);
        SoundManager.instance!.PlayBlastSound();
        damagedCar.SetActive(true);
        repairedCar.SetActive(false);
        yield return new WaitForSeconds(5f);
        pickingSpot.SetActive(true);
        cutSceneCam.SetActive(false);
        SoundManager.instance!.cutScene2.Pause();
        ShowLevelObjective?.Invoke();
    }
}
