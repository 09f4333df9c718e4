namespace Skyward.Game.Missions;

/// <summary>A 5 s ATM-hack scene; then its camera goes. It replays on every activation of its object.</summary>
public class atmhack_script : Behaviour
{
    public delegate void ShowObjective();

    /// <summary>The hub does not listen to this one: a level that has only this scene shows no objective.</summary>
    public static event ShowObjective? ShowLevelObjective;

    public GameObject cutscene_camera = null!;

    protected override void OnEnable() => StartCoroutine(Hack());

    private IEnumerator Hack()
    {
        yield return new WaitForSeconds(5f);
        cutscene_camera.SetActive(false);
        ShowLevelObjective?.Invoke();
    }
}
