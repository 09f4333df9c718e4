namespace Skyward.Engine.Audio;

/// <summary>
/// Reads a clip's own samples block after block, as a device stream takes them: from a start position,
/// wrapping to the start when it loops, silence once a one-shot is over. The device then holds only the
/// stream's few blocks, never a copy of the whole clip.
/// </summary>
public sealed class ClipFeed
{
    private readonly AudioClip _clip;
    private readonly bool _loop;

    /// <summary>A feed from <paramref name="position"/> seconds in (wrapped into the clip's length).</summary>
    public ClipFeed(AudioClip clip, bool loop, float position)
    {
        _clip = clip;
        _loop = loop;
        if (clip.samples > 0 && position > 0f) frame = (int)MathF.Round(position % clip.length * clip.frequency) % clip.samples;
    }

    /// <summary>The frame the next block starts at.</summary>
    public int frame { get; private set; }

    /// <summary>True once a one-shot has handed out its last frame (a loop never is).</summary>
    public bool finished => !_loop && frame >= _clip.samples;

    /// <summary>Fills <paramref name="block"/> (whole frames of the clip's channels) with the next samples.</summary>
    public void Read(Span<short> block)
    {
        var channels = _clip.channels;
        // a clip whose samples are gone (unloaded) while it plays goes on as silence
        var pcm = _clip.pcm.Length >= _clip.samples * channels ? _clip.pcm[..(_clip.samples * channels)] : [];
        while (!block.IsEmpty)
        {
            if (frame >= _clip.samples)
            {
                if (!_loop || pcm.IsEmpty)
                {
                    frame = _clip.samples;
                    block.Clear();
                    return;
                }
                frame = 0;
            }
            var count = Math.Min(block.Length / channels, _clip.samples - frame);
            if (count == 0)
            {
                block.Clear();
                return;
            }
            if (pcm.IsEmpty) block[..(count * channels)].Clear();
            else pcm.Slice(frame * channels, count * channels).CopyTo(block);
            block = block[(count * channels)..];
            frame += count;
        }
    }
}
