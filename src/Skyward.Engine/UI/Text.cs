namespace Skyward.Engine.UI;

/// <summary>A label; the painter lays it out in its rect with the canvas's font.</summary>
public sealed class Text : Graphic
{
    public string text = "";

    /// <summary>In layout units (reference pixels).</summary>
    public int fontSize = 24;

    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool bold;

    /// <summary>A dark copy drawn one pixel down-right behind the text, for labels over the city.</summary>
    public bool shadow;

    /// <summary>The painter picks the largest size within the bounds at which the text fits its rect.</summary>
    public bool resizeTextForBestFit;

    public int resizeTextMinSize = 10;
    public int resizeTextMaxSize = 40;
}
