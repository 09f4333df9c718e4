namespace Skyward.Game.Audio;

/// <summary>
/// The one place that plays the game's music and sound effects: one source per sound, filled by the scene,
/// and the two volumes the player sets. A volume reaches a source when the source is started; only the
/// main-menu music follows the music slider while it plays.
/// </summary>
public class SoundManager : Behaviour
{
    public static SoundManager? instance;

    public float musicValue;
    public float soundValue;
    public bool playerDied;
    public bool levelCompleted;
    public bool playRocketSoundOnce;

    public AudioSource gp = null!;
    public AudioSource mm = null!;
    public AudioSource ss = null!;
    public AudioSource rocketFireSound = null!;
    public AudioSource miniGunFireSound = null!;
    public AudioSource blastSound = null!;
    public AudioSource enemyDieSound = null!;
    public AudioSource enemyFireSound = null!;
    public AudioSource buttonClickSound = null!;
    public AudioSource lockedSound = null!;
    public AudioSource robotDeath = null!;
    public AudioSource cutScene1 = null!;
    public AudioSource cutScene2 = null!;
    public AudioSource cutScene3 = null!;
    public AudioSource cutScene4 = null!;
    public AudioSource cutScene6 = null!;
    public AudioSource cutScene7 = null!;
    public AudioSource cutScene8 = null!;
    public AudioSource cutScene9 = null!;
    public AudioSource ignitionFailure = null!;
    public AudioSource carEngine = null!;
    public AudioSource carCrash = null!;
    public AudioSource dialogueBox = null!;
    public AudioSource levelComplete = null!;
    public AudioSource levelFail = null!;
    public AudioSource ouch = null!;
    public AudioSource flyTakeOff = null!;
    public AudioSource flying = null!;
    public AudioSource coinSound = null!;
    public AudioSource stampSound = null!;
    public AudioSource warningBeep = null!;
    public AudioSource robotOff = null!;
    public AudioSource spark = null!;
    public AudioSource claimReward = null!;
    public AudioSource scrollSound = null!;
    public AudioSource DeathSound = null!;
    public AudioSource hitMarkerSound = null!;
    public AudioSource punchSound = null!;

    protected override void Awake()
    {
        instance = this;
        musicValue = PlayerPrefs.GetFloat(MyPlayerPrefs.musicValue, 0.4f);
        soundValue = PlayerPrefs.GetFloat(MyPlayerPrefs.fxValue, 0.8f);
    }

    // Music, and the sounds that count as music.
    public void SetGp(bool check) => Switch(gp, check, musicValue);
    public void SetMainMenuMusic(bool check) => Switch(mm, check, musicValue);
    public void SetSelectionScreenMusic(bool check) => Switch(ss, check, musicValue);
    public void PlayWarningBeepSound(bool check) => Switch(warningBeep, check, musicValue);
    public void PlaySparkSound(bool check) => Switch(spark, check, musicValue);
    public void PlayRobotOffSound(bool check) => Switch(robotOff, check, musicValue);

    // Scene ambience and long effects.
    public void SetCutScene1(bool check) => Switch(cutScene1, check, soundValue);
    public void SetCutScene2(bool check) => Switch(cutScene2, check, soundValue);
    public void SetCutScene3(bool check) => Switch(cutScene3, check, soundValue);
    public void SetCutScene4(bool check) => Switch(cutScene4, check, soundValue);
    public void SetCutScene6(bool check) => Switch(cutScene6, check, soundValue);
    public void SetCutScene7(bool check) => Switch(cutScene7, check, soundValue);
    public void SetCutScene8(bool check) => Switch(cutScene8, check, soundValue);
    public void SetCutScene9(bool check) => Switch(cutScene9, check, soundValue);
    public void SetIgnitionFailureSound(bool check) => Switch(ignitionFailure, check, soundValue);
    public void SetCarEngineSound(bool check) => Switch(carEngine, check, soundValue);

    // One-shots.
    public void PlayButtonClickSound() => Effect(buttonClickSound);
    public void PlayLockedSound() => Effect(lockedSound);
    public void PlayFlyTakeOffSound() => Effect(flyTakeOff);
    public void PlayBlastSound() => Effect(blastSound);
    public void PlayEnemyDieSound() => Effect(enemyDieSound);
    public void PlayRobotDeathSound() => Effect(robotDeath);
    public void PlayDeathSound() => Effect(DeathSound);
    public void PlayOuchSound() => Effect(ouch);
    public void PlayCarCrashSound() => Effect(carCrash);
    public void PlayDialogueBoxSound() => Effect(dialogueBox);
    public void PlayLevelCompleteSound() => Effect(levelComplete);
    public void PlayLevelFailSound() => Effect(levelFail);
    public void PlaycoinSound() => Effect(coinSound);
    public void PlayStampSound() => Effect(stampSound);
    public void PlayClaimRewardSound() => Effect(claimReward);
    public void PlayScrollSound() => Effect(scrollSound);
    public void PlayHitMarkerSound() => Effect(hitMarkerSound);
    public void PlayPunchSound() => Effect(punchSound);

    /// <summary>
    /// Called every frame the minigun fires or clears; a running loop is not restarted. A stop always goes
    /// through, and once the hero is down or the level is over the loop stops and stays silent.
    /// </summary>
    public void SetMiniGunFiredSound(bool check)
    {
        if (!check || levelCompleted || playerDied)
        {
            miniGunFireSound.Stop();
            return;
        }
        if (miniGunFireSound.isPlaying) return;
        Effect(miniGunFireSound);
    }

    /// <summary>The launch sound plays once until the HUD re-arms the launcher.</summary>
    public void SetRocketFiredSound(bool check)
    {
        if (!check)
        {
            rocketFireSound.Stop();
            return;
        }
        if (playRocketSoundOnce) return;
        playRocketSoundOnce = true;
        Effect(rocketFireSound);
    }

    /// <summary>Every enemy shot, quieter and slightly detuned so a volley is heard as many guns; silent once the hero is dead.</summary>
    public void PlayEnemyFireSound()
    {
        if (playerDied) return;
        enemyFireSound.volume = soundValue / 3f;
        enemyFireSound.pitch = GameRandom.Range(0.86f, 1f);
        if (enemyFireSound.volume > 0f) enemyFireSound.PlayOneShot(enemyFireSound.clip, 0.2f);
    }

    /// <summary>The music slider: stored at once, and the menu music follows it while it plays.</summary>
    public void musicValueChanged(float val)
    {
        musicValue = val;
        PlayerPrefs.SetFloat(MyPlayerPrefs.musicValue, val);
        mm.volume = val;
        mm.ApplyVolume();
    }

    /// <summary>The effects slider: stored at once; effects take it the next time they start.</summary>
    public void soundValueChanged(float val)
    {
        soundValue = val;
        PlayerPrefs.SetFloat(MyPlayerPrefs.fxValue, val);
    }

    private static void Switch(AudioSource source, bool check, float volume)
    {
        if (!check)
        {
            source.Pause();
            return;
        }
        source.volume = volume;
        source.Play();
    }

    private void Effect(AudioSource source)
    {
        source.volume = soundValue;
        source.Play();
    }
}
