namespace Skyward.Engine.Audio.Synthesis;

/// <summary>
/// Writes music onto a tape in beats. Lines are space-separated tokens, one per note: <c>A4</c> lasts one
/// step, <c>A4:3</c> three, <c>C4+E4+G4:8</c> is a chord, <c>r:2</c> a rest, and <c>|</c> marks bars for the
/// reader. Drum grids have one character per step: <c>x</c> a hit, <c>o</c> a soft one, anything else rests.
/// </summary>
public sealed class Score(Synthesiser tape, float bpm)
{
    public float beat { get; } = 60f / bpm;

    /// <summary>Plays a line of notes from <paramref name="startBeat"/>, each step <paramref name="stepBeats"/> long.</summary>
    public void Line(string notes, Instrument instrument, float stepBeats, float gain = 1f, float startBeat = 0f)
    {
        var step = stepBeats * beat;
        var at = startBeat * beat;
        foreach (var token in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            var colon = token.IndexOf(':');
            var steps = colon < 0 ? 1f : float.Parse(token.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture);
            var pitches = colon < 0 ? token : token[..colon];
            var length = steps * step;
            // each note is let go a little early, so repeated notes are heard as separate
            if (pitches != "r")
                foreach (var p in pitches.Split('+')) instrument.Play(tape, at, Pitch.Of(p), length * 0.92f, gain);
            at += length;
        }
    }

    /// <summary>Repeats a drum grid from the start to the end of the tape.</summary>
    public void Grid(string pattern, Instrument drum, float stepBeats, float gain = 1f, float pitch = 100f)
    {
        var step = stepBeats * beat;
        var hits = pattern.Where(c => c != ' ' && c != '|').ToArray();
        for (var i = 0; i * step < tape.seconds - 1e-4f; i++)
        {
            var c = hits[i % hits.Length];
            if (c is 'x' or 'o') drum.Play(tape, i * step, pitch, step, c == 'x' ? gain : gain * 0.5f);
        }
    }
}
