namespace Skyward.Engine.Animations;

public enum BlendTreeType
{
    /// <summary>Children on a line by one float parameter; the two neighbours of the value share the weight.</summary>
    Simple1D,
    /// <summary>Children at points of a plane by two float parameters, weighted by gradient bands.</summary>
    FreeformCartesian2D,
}
