using System.Reflection;

namespace Skyward.Game.Tests;

public class SoundManagerTests
{
    private static NullAudioBackend Backend => (NullAudioBackend)World.Current.GetSystem<AudioSystem>().Backend;

    private static SoundManager Sound => SoundManager.instance!;

    private static AudioSource Source(string field) => (AudioSource)typeof(SoundManager).GetField(field)!.GetValue(Sound)!;

    /// <summary>The volume the source's own clip sounds at now, or null when it is not sounding.</summary>
    private static float? Heard(AudioSource source) =>
        Backend.VoicesOf(source.clip!).Where(v => !v.isPaused).Select(v => (float?)v.volume).FirstOrDefault();

    [Theory]
    [InlineData(null, null, 0.4f, 0.8f)]
    [InlineData(0.1f, 0.25f, 0.1f, 0.25f)]
    public void VolumesComeFromTheSaveOrTheirDefaults(float? storedMusic, float? storedFx, float music, float fx)
    {
        var store = new MemoryPrefsStore();
        using (var first = Launch.Start(GameScenes.GamePlay, store))
        {
            if (storedMusic is { } m) PlayerPrefs.SetFloat("musicValue", m);
            if (storedFx is { } f) PlayerPrefs.SetFloat("fxValue", f);
        }
        using var game = Launch.Start(GameScenes.GamePlay, store);

        Assert.Equal(music, Sound.musicValue);
        Assert.Equal(fx, Sound.soundValue);
        Assert.Empty(Backend.voices); // each screen starts its own music
    }

    [Fact]
    public void EverySourceHoldsTheBankClipOfItsNameAndLoopsAsTheClipIsMade()
    {
        using var game = Launch.Start(GameScenes.GamePlay);
        var sources = typeof(SoundManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(AudioSource)).Select(f => f.Name).ToArray();

        Assert.Equal(38, sources.Length);
        Assert.Equal(SoundBank.Names.Order(StringComparer.Ordinal), sources.Order(StringComparer.Ordinal));
        Assert.All(sources, name =>
        {
            var source = Source(name);
            Assert.Equal(name, source.gameObject.name);
            Assert.Same(SoundBank.Get(name), source.clip);
            Assert.Equal(SoundBank.IsLoop(name), source.loop);
        });
        Assert.Same(Sound, game.Find("SoundManager")!.GetComponent<SoundManager>());
    }

    [Theory]
    [InlineData("SetGp", "gp", true)]
    [InlineData("SetMainMenuMusic", "mm", true)]
    [InlineData("SetSelectionScreenMusic", "ss", true)]
    [InlineData("PlayWarningBeepSound", "warningBeep", true)]
    [InlineData("PlaySparkSound", "spark", true)]
    [InlineData("PlayRobotOffSound", "robotOff", true)]
    [InlineData("SetCutScene1", "cutScene1", false)]
    [InlineData("SetCutScene2", "cutScene2", false)]
    [InlineData("SetCutScene3", "cutScene3", false)]
    [InlineData("SetCutScene4", "cutScene4", false)]
    [InlineData("SetCutScene6", "cutScene6", false)]
    [InlineData("SetCutScene7", "cutScene7", false)]
    [InlineData("SetCutScene8", "cutScene8", false)]
    [InlineData("SetCutScene9", "cutScene9", false)]
    [InlineData("SetIgnitionFailureSound", "ignitionFailure", false)]
    [InlineData("SetCarEngineSound", "carEngine", false)]
    public void ASwitchedSoundPlaysAtItsKindsVolumePausesAndComesBackAtTheCurrentVolume(string operation, string source, bool music)
    {
        using var game = Launch.Start(GameScenes.GamePlay);
        Sound.musicValue = 0.3f;
        Sound.soundValue = 0.6f;

        MethodCaller.Call(Sound, operation, true);
        game.Frame();
        Assert.Equal(music ? 0.3f : 0.6f, Heard(Source(source)));

        MethodCaller.Call(Sound, operation, false);
        game.Frame();
        Assert.Null(Heard(Source(source)));
        Assert.Single(Backend.VoicesOf(Source(source).clip!)); // paused, not stopped

        Sound.musicValue = 0.2f;
        Sound.soundValue = 0.5f;
        MethodCaller.Call(Sound, operation, true);
        Assert.Equal(music ? 0.2f : 0.5f, Heard(Source(source)));
    }

    [Theory]
    [InlineData("PlayButtonClickSound", "buttonClickSound")]
    [InlineData("PlayLockedSound", "lockedSound")]
    [InlineData("PlayFlyTakeOffSound", "flyTakeOff")]
    [InlineData("PlayBlastSound", "blastSound")]
    [InlineData("PlayEnemyDieSound", "enemyDieSound")]
    [InlineData("PlayRobotDeathSound", "robotDeath")]
    [InlineData("PlayDeathSound", "DeathSound")]
    [InlineData("PlayOuchSound", "ouch")]
    [InlineData("PlayCarCrashSound", "carCrash")]
    [InlineData("PlayDialogueBoxSound", "dialogueBox")]
    [InlineData("PlayLevelCompleteSound", "levelComplete")]
    [InlineData("PlayLevelFailSound", "levelFail")]
    [InlineData("PlaycoinSound", "coinSound")]
    [InlineData("PlayStampSound", "stampSound")]
    [InlineData("PlayClaimRewardSound", "claimReward")]
    [InlineData("PlayScrollSound", "scrollSound")]
    public void AOneShotPlaysAtTheEffectVolume(string operation, string source)
    {
        using var game = Launch.Start(GameScenes.GamePlay);
        Sound.soundValue = 0.45f;

        MethodCaller.Call(Sound, operation);

        Assert.Equal(0.45f, Heard(Source(source)));
        Assert.Single(Backend.VoicesOf(Source(source).clip!));
    }

    [Fact]
    public void TheMinigunLoopIsNotRestartedStopsOnFalseAndIsSilentOnceTheLevelIsOver()
    {
        using var game = Launch.Start(GameScenes.GamePlay);
        var gun = Sound.miniGunFireSound;

        Sound.SetMiniGunFiredSound(true);
        game.Advance(0.5);
        Sound.SetMiniGunFiredSound(true);
        Assert.Single(Backend.VoicesOf(gun.clip!));
        Assert.True(gun.time > 0.4f); // still the first start

        Sound.SetMiniGunFiredSound(false);
        Assert.False(gun.isPlaying);

        Sound.levelCompleted = true;
        Sound.SetMiniGunFiredSound(true);
        Assert.False(gun.isPlaying);

        Sound.levelCompleted = false;
        Sound.SetMiniGunFiredSound(true);
        Sound.levelCompleted = true;
        Sound.SetMiniGunFiredSound(false); // a stop goes through after the level is over too
        Assert.False(gun.isPlaying);
    }

    [Fact]
    public void TheLaunchSoundPlaysOnceUntilTheLauncherIsReArmed()
    {
        using var game = Launch.Start(GameScenes.GamePlay);
        var rocket = Sound.rocketFireSound;

        Sound.SetRocketFiredSound(true);
        game.Advance(0.2);
        var first = Backend.VoicesOf(rocket.clip!).Single();
        Sound.SetRocketFiredSound(true);

        Assert.True(Sound.playRocketSoundOnce);
        Assert.Same(first, Backend.VoicesOf(rocket.clip!).Single()); // not started again

        Sound.playRocketSoundOnce = false; // the HUD re-arms
        Sound.SetRocketFiredSound(true);
        Assert.NotSame(first, Backend.VoicesOf(rocket.clip!).Single());
        Sound.SetRocketFiredSound(false);
        Assert.False(rocket.isPlaying);
    }

    [Fact]
    public void EnemyShotsOverlapAtAThirdOfTheEffectVolumeAndFallSilentWhenTheHeroDiesOrEffectsAreOff()
    {
        using var game = Launch.Start(GameScenes.GamePlay);
        var shot = Sound.enemyFireSound;
        Sound.soundValue = 0.6f;

        Sound.PlayEnemyFireSound();
        Sound.PlayEnemyFireSound();

        var voices = Backend.VoicesOf(shot.clip!).ToArray();
        Assert.Equal(2, voices.Length);
        Assert.All(voices, v => Assert.Equal(0.6f / 3f * 0.2f, v.volume, 5));
        Assert.All(voices, v => Assert.InRange(v.pitch, 0.86f, 1f));
        Assert.Equal(0.2f, shot.volume, 5);

        Sound.soundValue = 0f;
        Sound.PlayEnemyFireSound();
        Sound.soundValue = 0.6f;
        Sound.playerDied = true;
        Sound.PlayEnemyFireSound();
        Assert.Equal(2, Backend.VoicesOf(shot.clip!).Count());
    }

    [Fact]
    public void TheMusicSliderMovesTheMenuMusicAtOnceButOtherSoundsOnlyWhenTheyStartAgain()
    {
        using var game = Launch.Start(GameScenes.GamePlay);
        Sound.SetMainMenuMusic(true);
        Sound.SetGp(true);
        Sound.SetCutScene3(true);

        Sound.musicValueChanged(0.9f);
        Sound.soundValueChanged(0.1f);

        Assert.Equal(0.9f, Heard(Sound.mm));
        Assert.Equal(0.4f, Heard(Sound.gp));
        Assert.Equal(0.8f, Heard(Sound.cutScene3));
        Assert.Equal(0.9f, PlayerPrefs.GetFloat("musicValue"));
        Assert.Equal(0.1f, PlayerPrefs.GetFloat("fxValue"));

        Sound.SetGp(true);
        Sound.SetCutScene3(true);
        Assert.Equal(0.9f, Heard(Sound.gp));
        Assert.Equal(0.1f, Heard(Sound.cutScene3));
    }
}
