using Skyward.Game.Kits;

namespace Skyward.Game.Gameplay;

/// <summary>
/// Turns a fist-fight character's death into the level's events, 2 s after it falls: the scene's reactions
/// bound to <see cref="OnDead"/> (the level model's count of a fallen enemy), and for the fist fighter itself
/// the lost level.
/// </summary>
public class EnemyDied : Behaviour
{
    /// <summary>The player's fist fighter; routing, the hub and the dialogues find it by this name.</summary>
    public const string FistFighterName = "Bat3rdPerson Instance";

    public SceneEvent OnDead = new();

    private bool isFistFighter => gameObject.name == FistFighterName;

    protected override void Start() => GetComponent<MeleeCharacter>()?.onDeath.AddListener(OnDeadHandle);

    public void OnDeadHandle(GameObject target) => StartCoroutine(SomeDelay());

    private IEnumerator SomeDelay()
    {
        yield return new WaitForSeconds(2f);
        if (isFistFighter)
        {
            GameConstants.reasonOfFailure = FailReason.KnockedOut;
            GpUiManager.instance!.ShowLevelFailDialogue();
        }
        OnDead.Invoke();
        if (isFistFighter) Destroy(gameObject);
        else gameObject.SetActive(false);
    }
}
