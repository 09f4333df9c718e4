using System.Diagnostics;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Skyward.Engine.Audio.Bank;

/// <summary>
/// Every clip the game plays, synthesised once per process (in parallel, at start-up or on first use) and
/// handed to each world as clips that are never unloaded (all worlds share the samples). Look clips up by <see cref="SoundNames"/>.
/// </summary>
public static class SoundBank
{
    private static readonly ClipRecipe[] Recipes =
    [
        new(SoundNames.mm, true, MusicClips.MainMenu),
        new(SoundNames.ss, true, MusicClips.SelectionScreen),
        new(SoundNames.gp, true, MusicClips.GamePlay),
        new(SoundNames.cutScene1, true, AmbienceClips.Accident),
        new(SoundNames.cutScene2, true, AmbienceClips.PetrolPumpFire),
        new(SoundNames.cutScene3, true, AmbienceClips.FireRumble),
        new(SoundNames.cutScene4, true, AmbienceClips.StreetTraffic),
        new(SoundNames.cutScene6, true, AmbienceClips.HeistTension),
        new(SoundNames.cutScene7, true, AmbienceClips.HeistBell),
        new(SoundNames.cutScene8, true, AmbienceClips.HeistAlarm),
        new(SoundNames.cutScene9, true, AmbienceClips.HeistClock),
        new(SoundNames.buttonClickSound, false, InterfaceClips.ButtonClick),
        new(SoundNames.lockedSound, false, InterfaceClips.Locked),
        new(SoundNames.flyTakeOff, false, RobotClips.FlyTakeOff),
        new(SoundNames.flying, true, RobotClips.Flying),
        new(SoundNames.blastSound, false, WeaponClips.Blast),
        new(SoundNames.enemyDieSound, false, VoiceClips.EnemyDie),
        new(SoundNames.enemyFireSound, false, WeaponClips.EnemyFire),
        new(SoundNames.miniGunFireSound, true, WeaponClips.MiniGun),
        new(SoundNames.rocketFireSound, false, WeaponClips.RocketFire),
        new(SoundNames.robotDeath, false, RobotClips.RobotDeath),
        new(SoundNames.ignitionFailure, false, VehicleClips.IgnitionFailure),
        new(SoundNames.carEngine, true, VehicleClips.CarEngine),
        new(SoundNames.carCrash, false, VehicleClips.CarCrash),
        new(SoundNames.dialogueBox, false, InterfaceClips.DialogueBox),
        new(SoundNames.levelComplete, false, InterfaceClips.LevelComplete),
        new(SoundNames.levelFail, false, InterfaceClips.LevelFail),
        new(SoundNames.ouch, false, VoiceClips.Ouch),
        new(SoundNames.coinSound, false, InterfaceClips.Coin),
        new(SoundNames.stampSound, false, InterfaceClips.Stamp),
        new(SoundNames.warningBeep, true, RobotClips.WarningBeep),
        new(SoundNames.robotOff, false, RobotClips.RobotOff),
        new(SoundNames.spark, true, RobotClips.Spark),
        new(SoundNames.claimReward, false, InterfaceClips.ClaimReward),
        new(SoundNames.scrollSound, false, InterfaceClips.Scroll),
        new(SoundNames.DeathSound, false, VoiceClips.Death),
        new(SoundNames.hitMarkerSound, false, WeaponClips.HitMarker),
        new(SoundNames.punchSound, false, WeaponClips.Punch),
    ];

    private static readonly Lazy<Dictionary<string, (short[] pcm, int samples)>> Rendered = new(() => Render(keepSamples));
    private static readonly ConditionalWeakTable<World, Dictionary<string, AudioClip>> PerWorld = new();

    public static IReadOnlyList<string> Names { get; } = Recipes.Select(r => r.name).ToArray();

    /// <summary>
    /// Whether the clips keep their samples; a host that will play none of them (no sound device, or muted)
    /// says so before the bank is first made, and each clip then keeps its length only.
    /// </summary>
    public static bool keepSamples { get; set; } = true;

    /// <summary>Wall-clock seconds the synthesis of the whole bank took.</summary>
    public static double renderSeconds { get; private set; }

    /// <summary>Makes every clip now, so no sound is synthesised in the middle of play.</summary>
    public static void MakeAll() => _ = Rendered.Value;

    /// <summary>True for clips made to repeat without a seam (music, beds, engine and weapon loops).</summary>
    public static bool IsLoop(string name) => Recipe(name).loop;

    /// <summary>The clip named <paramref name="name"/> in the current world.</summary>
    public static AudioClip Get(string name)
    {
        var clips = PerWorld.GetValue(World.Current, static _ => new Dictionary<string, AudioClip>());
        if (clips.TryGetValue(name, out var clip)) return clip;
        var (pcm, samples) = Rendered.Value[Recipe(name).name];
        clip = pcm.Length == samples ? new AudioClip(name, pcm, Synthesiser.SampleRate) : new AudioClip(name, samples, Synthesiser.SampleRate);
        clip.dontUnload = true;
        clips[name] = clip;
        return clip;
    }

    private static ClipRecipe Recipe(string name) =>
        Array.Find(Recipes, r => r.name == name) ?? throw new KeyNotFoundException($"The sound bank has no clip '{name}'");

    internal static Dictionary<string, (short[] pcm, int samples)> Render(bool keep)
    {
        var watch = Stopwatch.StartNew();
        // kept as 16-bit PCM, once per process: the synthesiser's float tape of each clip goes as soon as it is made
        var made = new (short[] pcm, int samples)[Recipes.Length];
        Parallel.For(0, Recipes.Length, i =>
        {
            var tape = Recipes[i].make();
            made[i] = (keep ? AudioClip.ToPcm(tape) : [], tape.Length);
        });
        // The synthesiser's float tapes were the largest things the run allocates, and are garbage now: the
        // large-object heap is compacted once so that their room is handed back, not kept as holes between clips.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
        renderSeconds = watch.Elapsed.TotalSeconds;
        return Recipes.Select((r, i) => (r.name, clip: made[i])).ToDictionary(p => p.name, p => p.clip);
    }
}
