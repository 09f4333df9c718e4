namespace Skyward.Engine.Animations;

/// <summary>What an animator state plays: a single clip or a blend tree of motions.</summary>
public abstract class Motion(string name) : Asset(name)
{
    /// <summary>Adds the clips this motion plays, with their share of <paramref name="weight"/>, to the sample.</summary>
    internal abstract void Collect(AnimatorParameters parameters, float weight, ref MotionSample sample);

    /// <summary>The float parameters this motion reads, so a controller can check it declares them.</summary>
    internal virtual IEnumerable<string> ReadParameters => [];
}
