namespace Skyward.Game.UI;

/// <summary>
/// A hint spot on the road: when the player's car drives in, the car is held still and the animated hint
/// button comes on. It is gone for players who have done the training.
/// </summary>
public class Tutorial_Show_Enabler : Behaviour
{
    public const string PlayerCarTag = "PlayerCar";

    /// <summary>Carries the hint's animator, off until the car arrives.</summary>
    public GameObject transformButton = null!;

    /// <summary>Carries the car's rigid body.</summary>
    public GameObject car = null!;

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(TrainingFlight.TutorialDoneKey, 0) == 1) gameObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.transform.root.CompareTag(PlayerCarTag)) return;
        car.GetComponent<Rigidbody>()!.isKinematic = true;
        transformButton.GetComponent<Animator>()!.enabled = true;
    }
}
