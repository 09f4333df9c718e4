namespace Skyward.Engine.Tweens;

/// <summary>
/// Runs the tweens in the animation step by the scaled frame time, so they stand still at time scale 0.
/// A tween counts time from the frame after it was started; the frame it ends in puts the object exactly
/// on the point and then calls back once.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    // Frame times add up with float error: 30 frames of 1/60 s must make a full 0.5 s.
    private const double Slack = 1e-6;

    private readonly List<TweenJob> _jobs = new();
    private TweenJob[] _pass = new TweenJob[32];

    public override int Order => 110;

    public int count => _jobs.Count;

    internal void Start(TweenJob job)
    {
        Cancel(job.target);
        _jobs.Add(job);
    }

    internal void Cancel(GameObject target)
    {
        foreach (var j in _jobs)
            if (j.target == target) j.finished = true;
        _jobs.RemoveAll(static j => j.finished);
    }

    internal bool IsMoving(GameObject target) => _jobs.Exists(j => j.target == target && !j.finished);

    public override void OnAnimate(float dt)
    {
        var n = _jobs.Count;
        if (n == 0) return;
        if (_pass.Length < n) _pass = new TweenJob[Math.Max(n, _pass.Length * 2)];
        _jobs.CopyTo(_pass);
        for (var i = 0; i < n; i++)
        {
            var job = _pass[i];
            _pass[i] = null!;
            if (!job.finished) Step(job, dt);
        }
        _jobs.RemoveAll(static j => j.finished);
    }

    private void Step(TweenJob job, float dt)
    {
        if (!EngineObject.IsLive(job.target))
        {
            job.finished = true;
            return;
        }
        if (job.startFrame == world.frameCount) return;
        job.elapsed += dt;
        var done = job.elapsed + Slack >= job.seconds;
        var t = done ? 1f : (float)(job.elapsed / job.seconds);
        job.target.transform.position = Vector3.Lerp(job.from, job.to, Easing.Evaluate(job.ease, t));
        if (!done) return;
        job.finished = true;
        CallBack(job);
    }

    private void CallBack(TweenJob job)
    {
        try
        {
            job.onComplete?.Invoke();
            if (job.callbackMethod is not null && EngineObject.IsLive(job.callbackTarget))
                MethodCaller.Call(job.callbackTarget!, job.callbackMethod);
        }
        catch (Exception e)
        {
            world.ReportHookException(e, job.callbackTarget ?? (EngineObject)job.target, job.callbackMethod ?? "tween completion");
        }
    }
}
