namespace Skyward.Game.Controls;

/// <summary>
/// Presses made off play that worked nothing there, for one device's keys or buttons: when the play comes back, one
/// still held is pressed in play afresh, and one let go within <see cref="InputRouter.PressIntoPlaySeconds"/> is
/// pressed in play once. A press the screen used, or made under a full-screen ad (which takes every press), is not
/// carried.
/// </summary>
public sealed class PressesIntoPlay(int count)
{
    private readonly bool[] _usedByScreen = new bool[count];
    private readonly float[] _unusedAt = Enumerable.Repeat(float.NegativeInfinity, count).ToArray();
    private readonly bool[] _intoPlay = new bool[count];

    /// <summary>The press's state in a frame off play, and whether the screen had a use for it.</summary>
    public void Note(int i, bool pressed, bool used)
    {
        if (!pressed)
        {
            _usedByScreen[i] = false;
            return;
        }
        _usedByScreen[i] |= used;
        _unusedAt[i] = _usedByScreen[i] ? float.NegativeInfinity : Time.unscaledTime;
    }

    /// <summary>
    /// The play is back: a press the screen had no use for, still held or let go just now, is pressed in play. True
    /// when the press is held and the screen used it (the Enter or A that closed the dialogue).
    /// </summary>
    public bool Carry(int i, bool held)
    {
        var used = _usedByScreen[i];
        _intoPlay[i] = held ? !used : Time.unscaledTime - _unusedAt[i] <= InputRouter.PressIntoPlaySeconds;
        _unusedAt[i] = float.NegativeInfinity;
        _usedByScreen[i] = false;
        return held && used;
    }

    /// <summary>Which presses are pressed in play this frame.</summary>
    public ReadOnlySpan<bool> intoPlay => _intoPlay;

    /// <summary>The frame has taken them.</summary>
    public void Clear() => Array.Clear(_intoPlay);
}
