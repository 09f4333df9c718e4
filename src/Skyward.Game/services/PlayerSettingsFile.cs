using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skyward.Game.Services;

/// <summary>
/// The player's settings file, settings.json in the config folder. Written whole through a temporary file
/// beside it, flushed and renamed over it, so a crash never leaves half a file. A file that does not read is
/// said in one log line and the defaults are used; a value out of its range falls back to its default alone.
/// </summary>
public static class PlayerSettingsFile
{
    public const string FileName = "settings.json";

    private const long MaxBytes = 64 * 1024;
    private const int MinWindow = 320;
    private const int MaxWindow = 16384;

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, Converters = { new JsonStringEnumConverter() } };

    public static PlayerSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return PlayerSettings.Defaults;
        try
        {
            if (new FileInfo(path).Length > MaxBytes) throw new JsonException($"it is over {MaxBytes / 1024} KB");
            var read = JsonSerializer.Deserialize<PlayerSettings>(File.ReadAllText(path), Json) ?? throw new JsonException("it holds null");
            return Checked(read);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"Player settings {path} cannot be read ({e.Message}); the defaults are used");
            return PlayerSettings.Defaults;
        }
    }

    /// <summary>Replaces the file with these settings; a folder that cannot be written is said in one log line.</summary>
    public static void Save(string folder, PlayerSettings settings)
    {
        var path = Path.Combine(folder, FileName);
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, settings, Json);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Player settings cannot be written to {path} ({e.Message}); they last for this run");
            try
            {
                File.Delete(temporary);
            }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
            {
                // Nothing was made to remove.
            }
        }
    }

    private static PlayerSettings Checked(PlayerSettings s)
    {
        var d = PlayerSettings.Defaults;
        var sizeOk = s.windowWidth is >= MinWindow and <= MaxWindow && s.windowHeight is >= MinWindow * 9 / 16 and <= MaxWindow;
        return s with
        {
            windowWidth = sizeOk ? s.windowWidth : d.windowWidth,
            windowHeight = sizeOk ? s.windowHeight : d.windowHeight,
            lookSensitivity = float.IsFinite(s.lookSensitivity) && s.lookSensitivity is >= PlayerSettings.MinSensitivity and <= PlayerSettings.MaxSensitivity
                ? s.lookSensitivity : d.lookSensitivity,
            controls = s.controls?.Where(c => Known(c.Value)).ToDictionary() is { Count: > 0 } kept ? kept : null,
        };
    }

    // A rebinding holds keys and pad buttons the game has; one that does not is dropped, so its action keeps its own keys.
    private static bool Known(BoundKeys? bound) =>
        bound is { keys: not null, padButtons: not null } && bound.keys.All(Enum.IsDefined) && bound.padButtons.All(Enum.IsDefined);
}
