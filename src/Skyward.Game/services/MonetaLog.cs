using System.Globalization;

namespace Skyward.Game.Services;

/// <summary>The ad facades' diagnostics: plain lines in the game log behind one prefix.</summary>
internal static class MonetaLog
{
    public const string Prefix = "[MONETA] ";

    public static void Write(FormattableString text) => Log.Write(Prefix + text.ToString(CultureInfo.InvariantCulture));

    public static void Callback(FormattableString call) => Write($"[Callback] {call.ToString(CultureInfo.InvariantCulture)}");

    public static void PredictedEcpm(AdType type) => Write($"GetPredictedEcpm(): {AdsSdk.Current.GetPredictedEcpm(type)}");
}
