/*
 * Turns parameter values into one weight per child and passes each weighted child on to the
 * sample, so nested trees resolve recursively down to clips. The two factories are the only way to
 * build a tree: they fix its type, and the 1D one also sorts the children. Collect then picks the
 * weighting method by that type. Child data stays unchanged after construction, and weights are
 * worked out afresh on every call.
 */
namespace Skyward.Engine.Animations;

/// <summary>
/// A motion that blends child motions by float parameters, as the hero's walking blends by "AxisX"/"AxisY".
/// All children share the state's normalised time; length and root motion are the weighted mean of theirs.
/// </summary>
public sealed class BlendTree : Motion
{
    private readonly ChildMotion[] _children;

    private BlendTree(string name, BlendTreeType type, string parameter, string parameterY, ChildMotion[] children)
        : base(name)
    {
        // Weights1D reads the first child and Nearest falls back to index 0, so both depend on
        // this check.
        if (children.Length == 0) throw new ArgumentException("a blend tree needs at least one child", nameof(children));
        blendType = type;
        blendParameter = parameter;
        blendParameterY = parameterY;
        _children = children;
    }

    public BlendTreeType blendType { get; }
    public string blendParameter { get; }

    /// <summary>The second parameter of a 2D tree; empty for 1D.</summary>
    public string blendParameterY { get; }

    public IReadOnlyList<ChildMotion> children => _children;

    public static BlendTree Simple1D(string name, string parameter, params (float threshold, Motion motion)[] children)
    {
        // Weights1D needs ascending thresholds. The sort is stable, so children with equal
        // thresholds keep the order given.
        var sorted = children.Select(c => new ChildMotion(c.motion, c.threshold, default)).OrderBy(c => c.threshold);
        return new BlendTree(name, BlendTreeType.Simple1D, parameter, "", sorted.ToArray());
    }

    public static BlendTree Cartesian2D(string name, string parameterX, string parameterY,
        params (float x, float y, Motion motion)[] children) =>
        new(name, BlendTreeType.FreeformCartesian2D, parameterX, parameterY,
            children.Select(c => new ChildMotion(c.motion, 0f, new Vector2(c.x, c.y))).ToArray());

    public override IEnumerable<Asset> Dependencies => _children.Select(c => c.motion);

    /// <summary>
    /// A 1D tree leaves out its empty second name. Names from nested trees are included, and
    /// repeats are kept.
    /// </summary>
    internal override IEnumerable<string> ReadParameters =>
        (blendType == BlendTreeType.Simple1D ? [blendParameter] : new[] { blendParameter, blendParameterY })
        .Concat(_children.SelectMany(c => c.motion.ReadParameters));

    internal override void Collect(AnimatorParameters parameters, float weight, ref MotionSample sample)
    {
        // Weights1D writes only the non-zero entries, so it relies on the others starting at zero.
        Span<float> weights = stackalloc float[_children.Length];
        if (blendType == BlendTreeType.Simple1D) Weights1D(parameters.ReadFloat(blendParameter), weights);
        else Weights2D(new Vector2(parameters.ReadFloat(blendParameter), parameters.ReadFloat(blendParameterY)), weights);
        // Weights multiply down the tree: a child at 0.5 inside a tree at 0.5 adds its clips at
        // 0.25.
        for (var i = 0; i < _children.Length; i++)
            if (weights[i] > 0f) _children[i].motion.Collect(parameters, weight * weights[i], ref sample);
    }

    /// <summary>Children are sorted by threshold; the value falls between two of them or past an end.</summary>
    internal void Weights1D(float value, Span<float> weights)
    {
        var last = _children.Length - 1;
        if (value <= _children[0].threshold)
        {
            weights[0] = 1f;
            return;
        }
        if (value >= _children[last].threshold)
        {
            weights[last] = 1f;
            return;
        }
        for (var i = 0; i < last; i++)
        {
            float a = _children[i].threshold, b = _children[i + 1].threshold;
            if (value > b) continue;
            // With thresholds 0, 2 and 6, a value of 3 skips the first pair and gives t = 0.25, so
            // weights 0, 0.75 and 0.25.
            var t = b > a ? (value - a) / (b - a) : 1f;
            weights[i] = 1f - t;
            weights[i + 1] = t;
            return;
        }
    }

    /// <summary>Gradient bands: each child's influence falls off linearly towards every other child.</summary>
    internal void Weights2D(Vector2 p, Span<float> weights)
    {
        var sum = 0f;
        for (var i = 0; i < _children.Length; i++)
        {
            var pi = _children[i].position;
            var w = 1f;
            // Stops once the weight reaches zero, since the minimum cannot rise again.
            for (var j = 0; j < _children.Length && w > 0f; j++)
            {
                if (j == i) continue;
                var edge = _children[j].position - pi;
                var lengthSquared = edge.LengthSquared();
                // Children at the same point ignore each other, which avoids dividing by zero and
                // leaves them equal weights.
                if (lengthSquared < 1e-12f) continue;
                w = MathF.Min(w, Mathf.Clamp01(1f - Vector2.Dot(p - pi, edge) / lengthSquared));
            }
            weights[i] = w;
            sum += w;
        }
        if (sum > 0f)
        {
            // Influences can add up to more than 1: at (0.5, 0.5), children at (0,0), (1,0) and
            // (0,1) each get 0.5, scaled here to a third.
            for (var i = 0; i < weights.Length; i++) weights[i] /= sum;
            return;
        }
        weights[Nearest(p)] = 1f;
    }

    /// <summary>
    /// On a tie the earlier child wins.
    /// </summary>
    private int Nearest(Vector2 p)
    {
        var best = 0;
        for (var i = 1; i < _children.Length; i++)
            if (Vector2.DistanceSquared(p, _children[i].position) < Vector2.DistanceSquared(p, _children[best].position))
                best = i;
        return best;
    }
}
