namespace Skyward.Engine.Audio.Bank;

/// <summary>People: a short cry of pain, a dying groan, a scream and a fall.</summary>
internal static class VoiceClips
{
    /// <summary>"Ow!": a bright vowel sliding to a dark one as the pitch drops.</summary>
    internal static float[] Ouch()
    {
        var tape = Synthesiser.OneShot(0.55f, 61);
        SoundParts.Voice(tape, 0f, 0.5f,
            () => Envelope.From(300f).To(380f, 0.05f).Glide(190f, 0.4f),
            () => Envelope.From(800f).Glide(480f, 0.4f),
            () => Envelope.From(1250f).Glide(820f, 0.4f));
        return tape.Finish();
    }

    /// <summary>A criminal going down: a low falling groan and the body hitting the ground.</summary>
    internal static float[] EnemyDie()
    {
        var tape = Synthesiser.OneShot(1.1f, 62);
        SoundParts.Voice(tape, 0f, 0.65f,
            () => Envelope.From(170f).Glide(85f, 0.6f),
            () => Envelope.From(600f).Glide(450f, 0.6f),
            () => Envelope.From(1000f).Glide(800f, 0.6f));
        SoundParts.Thud(tape, 0.6f, 60f, 0.9f);
        SoundParts.Thud(tape, 0.78f, 70f, 0.4f);
        return tape.Finish();
    }

    /// <summary>A man falling to his death: a long "aah" scream sinking away, then the impact.</summary>
    internal static float[] Death()
    {
        var tape = Synthesiser.OneShot(2.3f, 63);
        SoundParts.Voice(tape, 0f, 1.4f,
            () => Envelope.From(420f).To(520f, 0.15f).Glide(260f, 1.2f),
            () => (Signal)850f,
            () => (Signal)1250f);
        SoundParts.Thud(tape, 1.55f, 50f);
        SoundParts.Thud(tape, 1.7f, 65f, 0.5f);
        return tape.Finish();
    }
}
