using System.Globalization;

namespace Skyward.Game.Gameplay;

/// <summary>
/// One level as the level designer set it up: its kinds, where the hero starts, where the person to rescue
/// waits, how many enemies must fall and the objective. A child of the level set-up, at its level number.
/// A fist-fight level also counts its enemies down here and is won once none is left.
/// </summary>
public class LevelModel : Behaviour
{
    /// <summary>Seconds between two looks at the fist-fight count.</summary>
    public const float CompleteCheckInterval = 1.5f;

    public bool isShootingLevel;
    public bool isRescueLevel;
    public bool isFightingLevel;
    public string objectiveText = "";
    public Transform startPosition = null!;
    public Transform? pickingPosition;
    public int criminalCount;
    public bool isDualLevel;
    public int enemiesCount;

    protected override void Start()
    {
        if (!LevelHandler.instance!.levelModel.isFightingLevel) return;
        ShowCount();
        StartCoroutine(LevelCompleteLoop());
    }

    /// <summary>Bound in the scene to each fist-fight enemy's death, with the enemy as argument.</summary>
    public void EnemyDied(GameObject enemy)
    {
        enemiesCount -= 1;
        ShowCount();
        StartCoroutine(DestroyEmeny(enemy));
    }

    private void ShowCount() =>
        GpUiManager.instance!.criminalCountPunch.text = enemiesCount.ToString(CultureInfo.InvariantCulture);

    // The dialogue opens only once, however often it is asked for.
    private IEnumerator LevelCompleteLoop()
    {
        while (true)
        {
            yield return new WaitForSeconds(CompleteCheckInterval);
            if (enemiesCount <= 0) GpUiManager.instance!.ShowLevelCompleteDialogue();
        }
    }

    private IEnumerator DestroyEmeny(GameObject enemy)
    {
        yield return new WaitForSeconds(3f);
        enemy.SetActive(false);
    }
}
