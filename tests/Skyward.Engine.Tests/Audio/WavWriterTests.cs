/*
 * Writes a four-sample clip to memory with WavWriter and checks the header fields at their fixed
 * byte offsets, then the samples that follow.
 */
using System.Buffers.Binary;

namespace Skyward.Engine.Tests.Audio;

public class WavWriterTests
{
    [Fact]
    public void WritesAPlayableSixteenBitHeaderAndClampedSamples()
    {
        World.Create(new WorldOptions());
        var clip = new AudioClip("test", [0f, 0.5f, -1f, 2f], 22050);
        using var file = new MemoryStream();
        WavWriter.Write(file, clip);
        var b = file.ToArray();

        // A header of 44 bytes plus four samples of two bytes each.
        Assert.Equal(44 + 8, b.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(b, 8, 8));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)));
        // Bytes per second: 22050 mono samples of two bytes.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));
        // The scale is 32767: 0.5 gives 16383.5, which rounds to 16384, -1 gives -32767, and 2 is
        // clamped to 32767 instead of overflowing.
        short[] samples = [0, 16384, -32767, 32767];
        Assert.Equal(samples, Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + 2 * i))));
    }
}
