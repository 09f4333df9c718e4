using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skyward.Desktop.Sound;

/// <summary>
/// Each clip once on the device: as a sound for one-shots, and as WAV bytes in native memory for streamed
/// voices (loops and voices that start part-way), which Raylib reads in place while they play.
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
        var (data, length) = WavOf(clip);
        Wave wave;
        fixed (byte* type = FileType) wave = Raylib.LoadWaveFromMemory((sbyte*)type, (byte*)data, length);
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        _sounds[clip] = sound;
        return sound;
    }

    public (nint data, int length) WavOf(AudioClip clip)
    {
        if (_wavs.TryGetValue(clip, out var wav)) return wav;
        using var bytes = new MemoryStream();
        WavWriter.Write(bytes, clip);
        var length = (int)bytes.Length;
        var data = (nint)NativeMemory.Alloc((nuint)length);
        bytes.GetBuffer().AsSpan(0, length).CopyTo(new Span<byte>((void*)data, length));
        wav = (data, length);
        _wavs[clip] = wav;
        return wav;
    }

    public void Dispose()
    {
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        foreach (var (data, _) in _wavs.Values) NativeMemory.Free((void*)data);
        _sounds.Clear();
        _wavs.Clear();
    }
}
