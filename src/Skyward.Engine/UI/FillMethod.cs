namespace Skyward.Engine.UI;

/// <summary>How a filled image grows; <see cref="Image.fillOrigin"/> says from which side.</summary>
public enum FillMethod
{
    /// <summary>Origin 0 from the left edge, 1 from the right.</summary>
    Horizontal,

    /// <summary>Origin 0 from the bottom edge, 1 from the top.</summary>
    Vertical,

    /// <summary>A pie around the centre; origin 0 starts at the bottom, 1 the right, 2 the top, 3 the left.</summary>
    Radial360,
}
