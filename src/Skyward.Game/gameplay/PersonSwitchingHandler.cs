namespace Skyward.Game.Gameplay;

/// <summary>
/// Swaps the person lying in the scene for the copy held in the hero's hands, at the moment the pick-up
/// animation says so. The pairs are set in the scene; their field names count levels from 1 and are kept
/// as the scene knows them, so the table below maps them to the 0-based level numbers.
/// </summary>
public class PersonSwitchingHandler : Behaviour
{
    /// <summary>Level 13: the first of its two lions has been picked up.</summary>
    public bool count;

    public GameObject level1LyingPerson = null!, level1PersonInHand = null!;
    public GameObject level3LyingPerson = null!, level3PersonInHand = null!;
    public GameObject level22LyingPerson = null!, level22PersonInHand = null!;
    public GameObject level6LyingPerson = null!, level6PersonInHand = null!;
    public GameObject level8LyingPerson = null!, level8PersonInHand = null!;
    public GameObject level9LyingPerson = null!, level9PersonInHand = null!;
    public GameObject level10LyingPerson = null!, level10PersonInHand = null!;
    public GameObject level11LyingPerson = null!, level11PersonInHand = null!;
    public GameObject level12LyingDog = null!, level12DogInHand = null!;
    public GameObject level13LyingPerson = null!, level13PersonInHand = null!;
    public GameObject level14LyingLion1 = null!, level14LyingLion2 = null!, level14LionInHand1 = null!, level14LionInHand2 = null!;
    public GameObject level15LyingPerson1 = null!, level15LyingPerson2 = null!, level15PersonInHand = null!;
    public GameObject level16LyingPerson1 = null!, level16LyingPerson2 = null!, level16PersonInHand = null!;

    /// <summary>The level being played, counted from 1, taken at each swap.</summary>
    public int currentLevel;

    public void SwitchPersons()
    {
        var n = GameConstants.currentLevel;
        currentLevel = n + 1;
        switch (n)
        {
            case 0:
                Log.Write("lying 2");
                Swap(level22PersonInHand, level22LyingPerson);
                break;
            case 2 or 3:
                Swap(level3PersonInHand, level3LyingPerson);
                break;
            case 4:
                Log.Write("lying 1");
                Swap(level1PersonInHand, level1LyingPerson);
                break;
            case 5 or 6:
                Swap(level6PersonInHand, level6LyingPerson);
                break;
            case 7:
                Swap(level8PersonInHand, level8LyingPerson);
                break;
            case 8:
                Swap(level9PersonInHand, level9LyingPerson);
                break;
            case 9:
                Swap(level10PersonInHand, level10LyingPerson);
                break;
            case 10:
                Swap(level11PersonInHand, level11LyingPerson);
                break;
            case 11:
                Swap(level12DogInHand, level12LyingDog);
                break;
            case 12:
                Swap(level13PersonInHand, level13LyingPerson);
                break;
            case 13 when !count:
                Swap(level14LionInHand1, level14LyingLion1);
                count = true;
                break;
            case 13:
                Swap(level14LionInHand2, level14LyingLion2);
                break;
            case 14:
                Swap(level15PersonInHand, level15LyingPerson1, level15LyingPerson2);
                break;
            case 15:
                Swap(level16PersonInHand, level16LyingPerson1, level16LyingPerson2);
                break;
        }
    }

    /// <summary>Only the held person of level 14 is put down here; the other levels' missions leave theirs as they like.</summary>
    public void HidePersonInHand() => level15PersonInHand.SetActive(false);

    // Hidden first, then shown, so a figure never stands in both places.
    private static void Swap(GameObject shown, params GameObject[] hidden)
    {
        foreach (var h in hidden) h.SetActive(false);
        shown.SetActive(true);
    }
}
