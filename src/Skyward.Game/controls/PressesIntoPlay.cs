namespace Skyward.Game.Controls;

/// <summary>
/// Presses made on a dialogue that worked nothing there, for one device's keys or buttons: each is remembered for
/// <see cref="InputRouter.PressIntoPlaySeconds"/>, and if the play comes back within that time, after it was let go,
/// it is pressed in play once. A press the screen used, or made under a full-screen ad (which takes every press),
/// is not carried.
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

    /// <summary>The play is back: a press the screen had no use for, let go just now, is pressed in play. One still held is the play's already.</summary>
    public void Carry(int i, bool held)
    {
        _intoPlay[i] = !held && Time.unscaledTime - _unusedAt[i] <= InputRouter.PressIntoPlaySeconds;
        _unusedAt[i] = float.NegativeInfinity;
    }

    /// <summary>Which presses are pressed in play this frame.</summary>
    public ReadOnlySpan<bool> intoPlay => _intoPlay;

    /// <summary>The frame has taken them.</summary>
    public void Clear() => Array.Clear(_intoPlay);
}
