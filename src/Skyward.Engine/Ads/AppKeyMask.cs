namespace Skyward.Engine.Ads;

/// <summary>The application key is a secret of the game's account: logs only ever carry this masked form.</summary>
public static class AppKeyMask
{
    private const int Shown = 4;

    public static string Mask(string? key)
    {
        if (string.IsNullOrEmpty(key)) return "(empty)";
        var head = key.Length > Shown * 2 ? key[..Shown] : "";
        return $"{head}*** ({key.Length} characters)";
    }
}
