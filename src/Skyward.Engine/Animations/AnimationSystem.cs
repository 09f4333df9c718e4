namespace Skyward.Engine.Animations;

/// <summary>
/// Frame step 5: advances every enabled <see cref="Animator"/> and <see cref="Animation"/> by the scaled
/// frame time (so animation stands still at time scale 0 and follows slow motion).
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<Animator> _animators = new();
    private readonly List<Animation> _animations = new();
    private Animator[] _animatorPass = new Animator[64];
    private Animation[] _animationPass = new Animation[64];

    public override int Order => 100;

    internal void Add(Animator a) => _animators.Add(a);

    internal void Remove(Animator a) => _animators.Remove(a);

    internal void Add(Animation a) => _animations.Add(a);

    internal void Remove(Animation a) => _animations.Remove(a);

    public override void OnAnimate(float dt)
    {
        Run(_animators, ref _animatorPass, dt, static (a, t) => a.Animate(t));
        Run(_animations, ref _animationPass, dt, static (a, t) => a.Animate(t));
    }

    // A copy of the list is walked, so components that enable or disable others during the pass are safe.
    private void Run<T>(List<T> list, ref T[] pass, float dt, Action<T, float> step) where T : Behaviour
    {
        var n = list.Count;
        if (pass.Length < n) pass = new T[Math.Max(n, pass.Length * 2)];
        list.CopyTo(pass);
        for (var i = 0; i < n; i++)
        {
            var c = pass[i];
            pass[i] = null!;
            if (!c.isActiveAndEnabled) continue;
            try
            {
                step(c, dt);
            }
            catch (Exception e)
            {
                world.ReportHookException(e, c, "animation step");
            }
        }
    }
}
