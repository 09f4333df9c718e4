namespace Skyward.Engine.Animations;

/// <summary>What a layer plays now: the state's name and tag, how far it has played, its length and whether it loops.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string _layerName;
    private readonly AnimatorState? _state;

    internal AnimatorStateInfo(string layerName, AnimatorState state, float normalizedTime, float length, bool loop)
    {
        _layerName = layerName;
        _state = state;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
    }

    /// <summary>Passes played: 0..1 in the first pass, past 1 for later passes of a loop or a held one-shot.</summary>
    public float normalizedTime { get; }

    /// <summary>Seconds of one pass at the state's speed.</summary>
    public float length { get; }

    public bool loop { get; }

    public string name => _state?.name ?? "";

    /// <summary>True for the state's name ("RunL") or its full name with the layer ("WallRun.RunL").</summary>
    public bool IsName(string name) => _state is not null && NameMatches(name, _layerName, _state.name);

    public bool IsTag(string tag) => _state is not null && _state.tag == tag;

    internal static bool NameMatches(string query, string layerName, string stateName) =>
        query == stateName
        || query.Length == layerName.Length + 1 + stateName.Length
        && query[layerName.Length] == '.'
        && query.StartsWith(layerName, StringComparison.Ordinal)
        && query.EndsWith(stateName, StringComparison.Ordinal);
}
