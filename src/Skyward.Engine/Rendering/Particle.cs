namespace Skyward.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleSimulation"/>, in world space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;

    /// <summary>Scales the kind's size curve (the effect's size, varied a little per particle).</summary>
    public float scale;

    /// <summary>Current edge length in metres.</summary>
    public float size;

    /// <summary>Current colour, alpha included.</summary>
    public Color color;

    /// <summary>Turn of the sprite in radians, so neighbouring puffs don't line up.</summary>
    public float spin;
}
