using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skyward.Desktop.Sound;

/// <summary>
/// Each clip once on the device, made on first use: as a sound for one-shots, loaded straight from the clip's
/// 16-bit samples, and as a WAV file in native memory for streamed voices (loops and voices that start
/// part-way), which Raylib reads in place while they play. The copies of clips no voice plays any more can be
/// let go (Raylib keeps a sound in the device's own format, several times the clip's size), and are made
/// again on their next use.
/// </summary>
internal sealed unsafe class ClipCache : IDisposable
{
    /// <summary>The file type Raylib decodes the bytes as, with the terminating zero C wants.</summary>
    public static ReadOnlySpan<byte> FileType => ".wav\0"u8;

    private readonly Dictionary<AudioClip, Raylib_cs.Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, (nint data, int length)> _wavs = new(ReferenceEqualityComparer.Instance);

    public Raylib_cs.Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        fixed (short* pcm = clip.pcm)
        {
            // Raylib copies the samples into the device's own format; the clip keeps its own
            var wave = new Wave { SampleCount = (uint)clip.samples, SampleRate = (uint)clip.frequency, SampleSize = 16, Channels = (uint)clip.channels, Data = pcm };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }

    public (nint data, int length) WavOf(AudioClip clip)
    {
        if (_wavs.TryGetValue(clip, out var wav)) return wav;
        var length = WavWriter.SizeOf(clip);
        var data = (nint)NativeMemory.Alloc((nuint)length);
        WavWriter.Write(new Span<byte>((void*)data, length), clip);
        wav = (data, length);
        _wavs[clip] = wav;
        return wav;
    }

    /// <summary>Unloads the copies of every clip that <paramref name="playing"/> does not hold.</summary>
    public void Release(IReadOnlySet<AudioClip> playing)
    {
        foreach (var (clip, sound) in _sounds)
        {
            if (playing.Contains(clip)) continue;
            Raylib.UnloadSound(sound);
            _sounds.Remove(clip);
        }
        foreach (var (clip, (data, _)) in _wavs)
        {
            if (playing.Contains(clip)) continue;
            NativeMemory.Free((void*)data);
            _wavs.Remove(clip);
        }
    }

    public void Dispose()
    {
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        foreach (var (data, _) in _wavs.Values) NativeMemory.Free((void*)data);
        _sounds.Clear();
        _wavs.Clear();
    }
}
