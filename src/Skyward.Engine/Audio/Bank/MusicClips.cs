/*
 * Builds looping music as sample arrays, from note and drum patterns written as text. A track
 * takes a looping tape sized from its tempo, lays a Score over it at that same tempo, adds chords
 * or arpeggio, bass, lead and drums, and returns what Finish gives. The written parts have to add
 * up to the tape's eight bars of four beats, so a change to a note length or tempo must be carried
 * through the whole track.
 */
namespace Skyward.Engine.Audio.Bank;

/// <summary>The three music loops, eight bars each, written so their last bar leads back into the first.</summary>
internal static class MusicClips
{
    private const int Bars = 8;

    /// <summary>
    /// Loop length in seconds is bars times four beats times 60 / bpm: at 112 bpm, 32 beats last
    /// about 17.14 s. The Score must get the same bpm, or its notes no longer line up with the
    /// loop's end.
    /// </summary>
    private static Synthesiser Tape(float bpm, int seed) => Synthesiser.Loop(Bars * 4 * 60f / bpm, seed);

    /// <summary>Main menu: a heroic theme in D minor over a marching beat.</summary>
    internal static float[] MainMenu()
    {
        var tape = Tape(112f, 11);
        var score = new Score(tape, 112f);
        score.Line("D3+F3+A3 Bb2+D3+F3 F3+A3+C4 C3+E3+G3 D3+F3+A3 Bb2+D3+F3 G2+Bb2+D3 A2+C#3+E3", Instruments.Pad(), 4f, 0.55f);
        // One root per bar; the lengths 2+1+1+2+1+1 make 8 half-beat units, which is four beats.
        score.Line(string.Join(" | ", "D Bb F C D Bb G A".Split(' ').Select(root => $"{root}2:2 {root}2 {root}3 {root}2:2 {root}2 {root}3")),
            Instruments.Bass(), 0.5f, 0.45f);
        score.Line("D5:2 A4 D5 F5:3 E5 | D5:2 C5 Bb4 F5:4 | A4:2 C5 F5 A5:3 G5 | G5:2 E5 C5 G4:4 | "
            + "D5:2 A4 D5 F5:2 A5:2 | Bb5:3 A5 G5:2 F5:2 | G5:2 F5 E5 D5:2 Bb4:2 | C#5:2 E5:2 A5:3 r",
            Instruments.Lead(2200f), 0.5f, 0.42f);
        // Sixteen quarter-beat steps make a bar, so this pattern spans two bars and the hi-hat's
        // only one.
        score.Grid("x.....x.x...x... x.....x.x...x...", Instruments.Kick(), 0.25f, 0.8f);
        score.Grid("....x.......x... ....x.......x.xx", Instruments.Snare(tape), 0.25f, 0.35f);
        score.Grid("x.x.x.x.x.x.x.x.", Instruments.HiHat(tape), 0.25f, 0.12f);
        return tape.Finish(0.85f);
    }

    /// <summary>Selection screens: a bright G major arpeggio with a light, off-beat groove.</summary>
    internal static float[] SelectionScreen()
    {
        var tape = Tape(124f, 12);
        var score = new Score(tape, 124f);
        string[] chords = ["G4 B4 D5 B4", "E4 G4 B4 G4", "C4 E4 G4 E4", "D4 F#4 A4 F#4"];
        // Four notes played four times fill a bar with 16 quarter-beats; bar % 4 takes the four
        // chords round twice.
        var arpeggio = string.Join(" | ", Enumerable.Range(0, Bars).Select(bar => string.Join(' ', Enumerable.Repeat(chords[bar % 4], 4))));
        score.Line(arpeggio, Instruments.Pluck(2600f), 0.25f, 0.22f);
        score.Line(string.Join(" | ", "G E C D G E C D".Split(' ').Select(root => $"{root}2:3 {root}3 r {root}2:2 {root}3")),
            Instruments.Bass(), 0.5f, 0.4f);
        score.Line("B4 D5 G5:2 | G5 E5 B4:2 | C5 E5 G5 E5 | F#5:2 A5:2 | B5:2 A5 G5 | E5:2 G5 B4 | C5 E5 D5 C5 | A4:4",
            Instruments.Lead(1800f), 1f, 0.35f);
        score.Grid("x.......x.......", Instruments.Kick(), 0.25f, 0.7f);
        score.Grid("....x.......x...", Instruments.Snare(tape), 0.25f, 0.25f);
        score.Grid("..x...x...x...x.", Instruments.HiHat(tape, open: true), 0.25f, 0.08f);
        return tape.Finish(0.85f);
    }

    /// <summary>Gameplay: a driving E minor riff over a pulsing bass and four-on-the-floor drums.</summary>
    internal static float[] GamePlay()
    {
        var tape = Tape(140f, 13);
        var score = new Score(tape, 140f);
        score.Line("E3+B3+E4 E3+B3+E4 C3+G3+C4 D3+A3+D4 E3+B3+E4 E3+B3+E4 C3+G3+C4 B2+F#3+B3", Instruments.Pad(), 4f, 0.45f);
        score.Line(string.Join(" | ", "E E C D E E C B".Split(' ').Select(root => string.Join(' ', Enumerable.Repeat($"{root}2 {root}2 {root}2 {root}3", 4)))),
            Instruments.Bass(), 0.25f, 0.4f);
        // Two bars of 16 quarter-beat units, used twice below, so a change in its length shifts
        // the melody after it.
        const string Riff = "E5:2 E5 G5:2 E5 A5:2 G5:2 E5:2 D5:2 B4:2 | E5:2 E5 G5:2 E5 B5:4 A5:2 G5:2 F#5:2";
        score.Line($"{Riff} | E5:2 C5 E5:2 C5 G5:2 F#5:2 E5:2 D5:2 C5:2 | D5:4 F#5:4 A5:4 F#5:4 | "
            + $"{Riff} | G5:4 E5:4 C5:4 E5:4 | D#5:4 F#5:4 B5:4 A5:2 F#5:2", Instruments.Lead(2800f), 0.25f, 0.36f);
        score.Grid("x...x...x...x...", Instruments.Kick(), 0.25f, 0.85f);
        // Four bars long, with the busier fill in the last.
        score.Grid("....x.......x... ....x.......x... ....x.......x... ....x...x.x.xxxx", Instruments.Snare(tape), 0.25f, 0.4f);
        score.Grid("xoxoxoxoxoxoxoxo", Instruments.HiHat(tape), 0.25f, 0.14f);
        return tape.Finish(0.85f);
    }
}
