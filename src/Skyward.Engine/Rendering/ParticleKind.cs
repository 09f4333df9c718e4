namespace Skyward.Engine.Rendering;

/// <summary>The looks a <see cref="ParticleEffect"/> can have; each has its own motion, colours and blending.</summary>
public enum ParticleKind
{
    /// <summary>Flames licking upwards, glowing (added light).</summary>
    Fire,

    /// <summary>Dark smoke rising, spreading and drifting with the wind.</summary>
    Smoke,

    /// <summary>A burst of <see cref="ParticleEffect.rate"/> glowing puffs in every direction at each play.</summary>
    Explosion,

    /// <summary>Hot sparks thrown up and falling back.</summary>
    Sparks,

    /// <summary>A thruster flame shooting out along the effect's forward axis.</summary>
    Jet,

    /// <summary>A ring of dust kicked up along the ground at each play (a landing), <see cref="ParticleEffect.rate"/> puffs.</summary>
    Dust,

    /// <summary>Spray along the effect's forward axis, falling under gravity (a hose, a burst pipe).</summary>
    Water,
}
