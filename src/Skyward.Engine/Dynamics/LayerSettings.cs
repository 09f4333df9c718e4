/*
 * Keeps a name and a 32-bit ignore mask for each of 32 layers, checking layer numbers before
 * either is written.
 */
namespace Skyward.Engine.Dynamics;

/// <summary>The world's layer names and which pairs of layers never touch.</summary>
internal sealed class LayerSettings
{
    public const int Count = 32;

    private readonly string?[] _names = new string?[Count];
    /// <summary>
    /// Bit b of entry a is set when the two layers ignore each other; both directions are kept
    /// equal, so argument order never matters to IsIgnored.
    /// </summary>
    private readonly uint[] _ignored = new uint[Count];

    public LayerSettings()
    {
        _names[0] = "Default";
        _names[1] = "TransparentFX";
        _names[2] = "Ignore Raycast";
        _names[4] = "Water";
        _names[5] = "UI";
    }

    public void SetName(int layer, string name)
    {
        CheckLayer(layer);
        ArgumentException.ThrowIfNullOrEmpty(name);
        _names[layer] = name;
    }

    /// <summary>
    /// Names may repeat, since SetName does not compare them; the lowest layer wins.
    /// </summary>
    public int NameToLayer(string name)
    {
        for (var i = 0; i < Count; i++)
            if (_names[i] == name) return i;
        return -1;
    }

    public string LayerToName(int layer) => layer is >= 0 and < Count ? _names[layer] ?? "" : "";

    public void Ignore(int a, int b, bool ignore)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            // Ignoring layers 4 and 5 sets bit 5 in entry 4 and bit 4 in entry 5.
            _ignored[a] |= 1u << b;
            _ignored[b] |= 1u << a;
        }
        else
        {
            _ignored[a] &= ~(1u << b);
            _ignored[b] &= ~(1u << a);
        }
    }

    public bool IsIgnored(int a, int b) => (_ignored[a] & (1u << b)) != 0;

    private static void CheckLayer(int layer) => ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)layer, (uint)Count, nameof(layer));
}
