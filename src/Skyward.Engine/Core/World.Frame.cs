namespace Skyward.Engine.Core;

public sealed partial class World
{
    /// <summary>
    /// Runs one frame in the fixed order: input, fixed steps (FixedUpdate, physics, contacts), Start and
    /// Update, routines then invokes, animation, LateUpdate, deferred destroys and scene change.
    /// The host hands over input before and draws after. The world becomes the thread's current one.
    /// </summary>
    public void Tick(float realDelta)
    {
        MakeCurrent();
        AdvanceTime(realDelta);
        input.BeginFrame();
        RunSystems(static s => s.OnInput());

        RunPendingStarts();
        var steps = TakeFixedSteps();
        for (var i = 0; i < steps; i++) RunFixedStep();

        RunPendingStarts();
        ForEachRunning(static b => b.CallUpdate(), "Update");

        Routines.ResumeDue();
        Invokes.FireDue();

        RunSystems(AnimatePhase);

        ForEachRunning(static b => b.CallLateUpdate(), "LateUpdate");
        RunSystems(static s => s.OnLateFrame());

        FlushDestroys();
        StepAsyncLoad();
        ApplySceneChange();
    }

    private static readonly Action<EngineSystem> AnimatePhase = static s => s.OnAnimate(Time.deltaTime);
}
