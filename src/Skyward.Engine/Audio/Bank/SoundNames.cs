/*
 * Gives each clip a compile-time key whose text is the same as the constant's own name, so the
 * compiler catches a misspelt use. Renaming a constant leaves its text unchanged, so the two are
 * kept equal by hand. As public constants, the values are copied into each assembly that uses
 * them, which must be rebuilt when one changes.
 */
namespace Skyward.Engine.Audio.Bank;

/// <summary>The names of the bank's clips: the names of the sound manager's sources that play them.</summary>
public static class SoundNames
{
    public const string gp = "gp";
    public const string mm = "mm";
    public const string ss = "ss";
    public const string cutScene1 = "cutScene1";
    public const string cutScene2 = "cutScene2";
    public const string cutScene3 = "cutScene3";
    public const string cutScene4 = "cutScene4";
    /// <summary>
    /// The numbering steps from 4 to 6, so a name built from "cutScene" and a counter matches no
    /// constant at 5.
    /// </summary>
    public const string cutScene6 = "cutScene6";
    public const string cutScene7 = "cutScene7";
    public const string cutScene8 = "cutScene8";
    public const string cutScene9 = "cutScene9";
    public const string buttonClickSound = "buttonClickSound";
    public const string lockedSound = "lockedSound";
    public const string flyTakeOff = "flyTakeOff";
    public const string flying = "flying";
    public const string blastSound = "blastSound";
    public const string enemyDieSound = "enemyDieSound";
    public const string enemyFireSound = "enemyFireSound";
    public const string miniGunFireSound = "miniGunFireSound";
    public const string rocketFireSound = "rocketFireSound";
    public const string robotDeath = "robotDeath";
    public const string ignitionFailure = "ignitionFailure";
    public const string carEngine = "carEngine";
    public const string carCrash = "carCrash";
    public const string dialogueBox = "dialogueBox";
    public const string levelComplete = "levelComplete";
    public const string levelFail = "levelFail";
    public const string ouch = "ouch";
    public const string coinSound = "coinSound";
    public const string stampSound = "stampSound";
    public const string warningBeep = "warningBeep";
    public const string robotOff = "robotOff";
    public const string spark = "spark";
    public const string claimReward = "claimReward";
    public const string scrollSound = "scrollSound";
    /// <summary>
    /// Alone here in starting with a capital; a case-sensitive lookup for "deathSound" would not
    /// match it.
    /// </summary>
    public const string DeathSound = "DeathSound";
    public const string hitMarkerSound = "hitMarkerSound";
    public const string punchSound = "punchSound";
}
