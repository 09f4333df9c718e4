namespace Skyward.Engine.UI;

public enum ImageType
{
    /// <summary>The whole rect.</summary>
    Simple,

    /// <summary>Only the part given by <see cref="Image.fillAmount"/> (bars, the timer, cool-downs).</summary>
    Filled,
}
