namespace Skyward.Game.Hero;

/// <summary>
/// The rocket launcher on the hero. A press of the rocket button greys the button out for 10 s, plays the
/// launch sound and lets one homing missile go 1 s later.
/// </summary>
public class LauncherMechanics_Handler : Behaviour
{
    public delegate void SetRocketFireButton(bool check);

    /// <summary>False: the HUD's rocket button goes grey; true: it takes presses again.</summary>
    public static event SetRocketFireButton? SetRocketButton;

    public const float ReArmTime = 10f;
    public const float LaunchDelay = 1f;

    public GameObject rocketSpawn_Point = null!;
    public GameObject rocket = null!;

    /// <summary>The hub calls this on the HUD's rocket button, which only takes a press while the launcher is armed.</summary>
    public void rocketLauncher_Clicked()
    {
        SetRocketButton?.Invoke(false);
        StartCoroutine(ReArm());
        StartCoroutine(DelayedFire());
    }

    private static IEnumerator ReArm()
    {
        yield return new WaitForSeconds(ReArmTime);
        SetRocketButton?.Invoke(true);
    }

    private IEnumerator DelayedFire()
    {
        SoundManager.instance!.SetRocketFiredSound(true);
        yield return new WaitForSeconds(LaunchDelay);
        var spawn = rocketSpawn_Point.transform;
        Instantiate(rocket, spawn.position, spawn.rotation);
    }
}
