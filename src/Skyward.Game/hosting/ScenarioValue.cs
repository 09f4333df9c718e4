using System.Globalization;

namespace Skyward.Game.Hosting;

/// <summary>
/// How a scenario compares a value with the text it expects: as the value's invariant-culture text, with
/// booleans and names (enums, objects) compared case-insensitively and numbers compared as numbers.
/// </summary>
public static class ScenarioValue
{
    public static bool Matches(object? actual, string expected)
    {
        expected = expected.Trim();
        switch (actual)
        {
            case null:
                return expected.Equals("null", StringComparison.OrdinalIgnoreCase);
            case bool b:
                return bool.TryParse(expected, out var e) && e == b;
            case Enum en:
                return en.ToString().Equals(expected, StringComparison.OrdinalIgnoreCase)
                    || (long.TryParse(expected, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
                        && Convert.ToInt64(en, CultureInfo.InvariantCulture) == n);
            case float f:
                return float.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var ef) && ef.Equals(f);
            case double d:
                return double.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var ed) && ed.Equals(d);
            case sbyte or byte or short or ushort or int or uint or long or ulong or decimal:
                return decimal.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var em)
                    && em == Convert.ToDecimal(actual, CultureInfo.InvariantCulture);
            case EngineObject o:
                // A destroyed object, or one of an ended run, reads as null.
                return (EngineObject.IsLive(o) ? o.name : "null").Equals(expected, StringComparison.OrdinalIgnoreCase);
            default:
                return Text(actual).Equals(expected, StringComparison.Ordinal);
        }
    }

    /// <summary>The value as a scenario shows it.</summary>
    public static string Text(object? value) => value switch
    {
        null => "null",
        EngineObject o => EngineObject.IsLive(o) ? o.name : "null",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
