using System.Globalization;

namespace Skyward.Game.UI;

/// <summary>A time of play as players read it: minutes and seconds.</summary>
public static class PlayTime
{
    public static string Text(float seconds)
    {
        var whole = (int)MathF.Round(MathF.Max(0f, seconds));
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }
}
