using System.Globalization;

namespace Skyward.Game.Menus;

/// <summary>
/// The 64-bit date value the daily reward stores: UTC ticks with the top bit marking a local-clock time, the
/// form a local date takes as binary. Spans between two of them are measured in UTC, so a change of the
/// local offset in between counts as no time.
/// </summary>
public static class DateValue
{
    public static long Encode(DateTime time) => AsLocal(time).ToBinary();

    public static DateTime Decode(long value) => DateTime.FromBinary(value);

    public static bool TryDecode(string text, out DateTime time)
    {
        time = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return false;
        try
        {
            time = Decode(value);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    public static TimeSpan Between(DateTime from, DateTime to) => to.ToUniversalTime() - from.ToUniversalTime();

    // A clock that reports UTC is read as the local time it stands for; an unmarked one is taken as local.
    private static DateTime AsLocal(DateTime time) => time.Kind switch
    {
        DateTimeKind.Utc => time.ToLocalTime(),
        DateTimeKind.Unspecified => DateTime.SpecifyKind(time, DateTimeKind.Local),
        _ => time,
    };
}
