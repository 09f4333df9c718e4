namespace Skyward.Engine.Core;

/// <summary>
/// An engine subsystem (physics, animation, UI events, audio) that takes part in the frame.
/// Systems are created on first use through <see cref="World.GetSystem{T}"/> and run in <see cref="Order"/>.
/// </summary>
public abstract class EngineSystem
{
    public World world { get; internal set; } = null!;

    /// <summary>Lower runs first within each phase.</summary>
    public virtual int Order => 0;

    /// <summary>Frame step 1: after the host handed over the frame's input.</summary>
    public virtual void OnInput() { }

    /// <summary>Frame step 2: after every FixedUpdate of one fixed step.</summary>
    public virtual void OnFixedStep(float dt) { }

    /// <summary>Frame step 5: after routines and invokes.</summary>
    public virtual void OnAnimate(float dt) { }

    /// <summary>After LateUpdate, before deferred destroys.</summary>
    public virtual void OnLateFrame() { }

    /// <summary>When the active scene is about to be replaced.</summary>
    public virtual void OnSceneUnloading(Scene scene) { }

    /// <summary>Once when the game quits, after the behaviours' OnApplicationQuit.</summary>
    public virtual void OnApplicationQuit() { }

    /// <summary>Once when the world has ended and its objects are gone: let go of what the system holds.</summary>
    public virtual void OnShutdown() { }
}
