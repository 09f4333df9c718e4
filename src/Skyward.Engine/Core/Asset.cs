namespace Skyward.Engine.Core;

/// <summary>
/// Shared data that objects use but that is not a scene object: textures, materials, clips, meshes.
/// Assets register themselves so that <see cref="Resources.UnloadUnusedAssets"/> can drop unused ones.
/// </summary>
public abstract class Asset
{
    protected Asset(string name)
    {
        this.name = name;
        World.Current.assets.Add(this);
    }

    public string name { get; set; }

    public bool isLoaded { get; private set; } = true;

    /// <summary>Kept even when no object uses it (the synthesised sound bank, the font).</summary>
    public bool dontUnload { get; set; }

    /// <summary>Frees what the asset holds (samples, pixels, device handles); it must not be used after this.</summary>
    internal void Unload()
    {
        if (!isLoaded) return;
        isLoaded = false;
        Release();
        Unloaded?.Invoke(this);
    }

    /// <summary>Drops what the asset holds in memory.</summary>
    protected virtual void Release() { }

    /// <summary>Hosts free their device copies (GPU textures, sound buffers) when an asset goes.</summary>
    public static event Action<Asset>? Unloaded;

    /// <summary>Assets this asset uses (a material's texture), kept while this one is.</summary>
    public virtual IEnumerable<Asset> Dependencies => [];
}
