namespace Skyward.Engine.Dynamics;

/// <summary>How <see cref="Rigidbody.AddForce"/> turns its vector into a change of velocity at the next step.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons: velocity changes by force / mass * step.</summary>
    Force,

    /// <summary>An acceleration: velocity changes by acceleration * step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An impulse: velocity changes by impulse / mass.</summary>
    Impulse,

    /// <summary>A change of velocity, whatever the mass.</summary>
    VelocityChange,
}
