namespace Skyward.Engine.Audio.Synthesis;

/// <summary>Note names to frequencies, equal temperament with A4 = 440 Hz.</summary>
public static class Pitch
{
    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>"C4", "F#3", "Bb5" to hertz.</summary>
    public static float Of(string note)
    {
        if (note.Length < 2 || note[0] is < 'A' or > 'G') throw new FormatException($"not a note: '{note}'");
        var semitone = Semitones[note[0] - 'A'];
        var accidental = note[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        if (!int.TryParse(note.AsSpan(accidental == 0 ? 1 : 2), out var octave)) throw new FormatException($"not a note: '{note}'");
        return Midi(12 * (octave + 1) + semitone + accidental);
    }

    public static float Midi(float number) => 440f * MathF.Pow(2f, (number - 69f) / 12f);

    /// <summary>The frequency <paramref name="semitones"/> above (or below) <paramref name="frequency"/>.</summary>
    public static float Shift(float frequency, float semitones) => frequency * MathF.Pow(2f, semitones / 12f);
}
