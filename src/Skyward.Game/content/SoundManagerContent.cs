namespace Skyward.Game.Content;

/// <summary>
/// The sound manager of a scene: one source per clip of the sound bank, each on a child named after the
/// manager's field that holds it, looping where the clip is made to loop.
/// </summary>
public static class SoundManagerContent
{
    public static SoundManager Build()
    {
        var go = new GameObject("SoundManager");
        var manager = go.AddComponent<SoundManager>();
        foreach (var name in SoundBank.Names)
        {
            var field = typeof(SoundManager).GetField(name)
                ?? throw new InvalidOperationException($"the sound manager has no source for the clip '{name}'");
            field.SetValue(manager, Source(go.transform, name));
        }
        return manager;
    }

    private static AudioSource Source(Transform parent, string clip)
    {
        var go = new GameObject(clip);
        go.transform.SetParent(parent, false);
        var source = go.AddComponent<AudioSource>();
        source.clip = SoundBank.Get(clip);
        source.loop = SoundBank.IsLoop(clip);
        return source;
    }
}
