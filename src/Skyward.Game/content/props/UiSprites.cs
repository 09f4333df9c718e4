using System.Runtime.CompilerServices;

namespace Skyward.Game.Content.Props;

/// <summary>One sprite per painter shape for each run, shared by every widget and kept for the whole run.</summary>
public static class UiSprites
{
    private static readonly ConditionalWeakTable<World, Dictionary<SpriteShape, Sprite>> PerWorld = new();

    public static Sprite Get(SpriteShape shape)
    {
        var sprites = PerWorld.GetValue(World.Current, static _ => new Dictionary<SpriteShape, Sprite>());
        if (!sprites.TryGetValue(shape, out var sprite))
        {
            sprite = new Sprite(shape.ToString(), shape) { dontUnload = true };
            sprites[shape] = sprite;
        }
        return sprite;
    }
}
