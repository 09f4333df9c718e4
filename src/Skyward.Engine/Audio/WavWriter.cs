using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Skyward.Engine.Audio;

/// <summary>Writes a clip as a 16-bit PCM WAV file, to listen to the synthesised bank outside the game.</summary>
public static class WavWriter
{
    public const int HeaderSize = 44;

    /// <summary>The size of the clip's WAV file.</summary>
    public static int SizeOf(AudioClip clip) => HeaderSize + clip.pcm.Length * sizeof(short);

    public static void Write(Stream to, AudioClip clip)
    {
        var file = new byte[SizeOf(clip)];
        Write(file, clip);
        to.Write(file);
    }

    /// <summary>Writes the whole file into <paramref name="to"/>, which holds at least <see cref="SizeOf"/> bytes.</summary>
    public static void Write(Span<byte> to, AudioClip clip)
    {
        var dataBytes = clip.pcm.Length * sizeof(short);
        "RIFF"u8.CopyTo(to);
        BinaryPrimitives.WriteInt32LittleEndian(to[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(to[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(to[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(to[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(to[22..], (short)clip.channels);
        BinaryPrimitives.WriteInt32LittleEndian(to[24..], clip.frequency);
        BinaryPrimitives.WriteInt32LittleEndian(to[28..], clip.frequency * clip.channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(to[32..], (short)(clip.channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(to[34..], 16);
        "data"u8.CopyTo(to[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(to[40..], dataBytes);
        var data = MemoryMarshal.Cast<byte, short>(to.Slice(HeaderSize, dataBytes));
        clip.pcm.CopyTo(data);
        if (!BitConverter.IsLittleEndian) BinaryPrimitives.ReverseEndianness(data, data);
    }
}
