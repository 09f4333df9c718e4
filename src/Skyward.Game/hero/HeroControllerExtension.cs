namespace Skyward.Game.Hero;

/// <summary>
/// The hero's health (the only place it changes), the weapons handed out by the level, the flight jets, and
/// the moments of the hero's animations that the hub answers: the person is in the hands, the held person
/// must be shown, the pick-up has ended, the hero has landed.
/// </summary>
public class HeroControllerExtension : Behaviour
{
    public delegate void NormalizedHealth(float healthLeft);
    public delegate void PickedUpPerson();
    public delegate void SwitchPerson();
    public delegate void LandingEffect();
    public delegate void SetPosition();

    public static event NormalizedHealth? NormalizedHealthLeft;
    public static event PickedUpPerson? HasPickedUpPerson;
    public static event SwitchPerson? SwitchPersons;
    public static event LandingEffect? OnLandingEffect;
    public static event SetPosition? OnSetPosition;

    public float healthLeft;
    public float totalHealth;
    public GameObject miniGun = null!;
    public GameObject rocketLauncher = null!;
    public GameObject[] flyParticles = [];

    // The bought upgrade doubles the health each time the component is enabled.
    protected override void OnEnable()
    {
        if (PlayerPrefs.GetInt(MyPlayerPrefs.doubleHealth, 0) != 1) return;
        healthLeft *= 2f;
        totalHealth *= 2f;
    }

    /// <summary>Takes health, never below 0; nothing once the level has ended.</summary>
    public void ApplyDamage(float damage)
    {
        if (GameConstants.levelFailed || GameConstants.levelComplete) return;
        healthLeft = MathF.Max(healthLeft - damage, 0f);
        NormalizedHealthLeft?.Invoke(normalizeHealth());
    }

    /// <summary>Gives health, never above full; the new fraction is reported even when nothing changed.</summary>
    public void AddHealth(float amount)
    {
        healthLeft = MathF.Min(healthLeft + amount, totalHealth);
        NormalizedHealthLeft?.Invoke(normalizeHealth());
    }

    public float normalizeHealth() => healthLeft / totalHealth;

    public void ShowWeaponary()
    {
        miniGun.SetActive(true);
        rocketLauncher.SetActive(true);
    }

    public void SetFlyParticles(bool check)
    {
        foreach (var jet in flyParticles) jet.SetActive(check);
    }

    // Marked frames of the hero's animations call the four below by name.

    public void HasPickedUp() => HasPickedUpPerson?.Invoke();

    public void SwitchPersonInHand() => SwitchPersons?.Invoke();

    /// <summary>The end of the pick-up: carrying animations from now on, then the hub puts the hero on the spot.</summary>
    public void pickupAnimHandler()
    {
        var controller = GetComponent<HeroCtrl>()!;
        controller.SetPickUpAnimValue(false);
        controller.ChangeAnimator();
        OnSetPosition?.Invoke();
    }

    public void HandleLandingEffect() => OnLandingEffect?.Invoke();
}
