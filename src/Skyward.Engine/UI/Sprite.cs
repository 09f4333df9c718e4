namespace Skyward.Engine.UI;

/// <summary>
/// A picture for an <see cref="Image"/>: one of the painter's procedural shapes, or a texture asset when the
/// picture is made from pixels (a robot's portrait rendered from its texture).
/// </summary>
public sealed class Sprite : Asset
{
    public Sprite(string name, SpriteShape shape, Asset? texture = null) : base(name)
    {
        this.shape = shape;
        this.texture = texture;
    }

    public SpriteShape shape { get; }

    public Asset? texture { get; }

    public override IEnumerable<Asset> Dependencies => texture is null ? [] : [texture];
}
