/*
 * Turns the bytes of a save into a PrefsTable, or into a message saying why they can't be one.
 * TryRead parses the JSON and hands its root to Read, which checks the version before the three
 * sections. ReadSection walks one section and passes each entry to the reader for its type, which
 * stores it in the shared table. The first problem stops the read and travels back as the return
 * value.
 */
using System.Globalization;
using System.Text.Json;

namespace Skyward.Engine.Saves;

/// <summary>Reads save.json strictly: anything not exactly our format is reported, never half-read.</summary>
internal static class SaveFileReader
{
    /// <summary>Null and the table when the bytes are a save of ours, else what is wrong with them.</summary>
    public static string? TryRead(byte[] bytes, out PrefsTable? table)
    {
        table = null;
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var problem = Read(doc.RootElement, out var result);
            // Read fills its table as it goes, so after a problem it may be half full and must not
            // be handed out.
            if (problem is null) table = result;
            return problem;
        }
        catch (Exception e) // whatever the parser or a value trips on, the bytes are not a save of ours
        {
            return e is JsonException ? $"not JSON: {e.Message}" : $"not a save: {e.Message}";
        }
    }

    private static string? Read(JsonElement root, out PrefsTable result)
    {
        result = new PrefsTable();
        if (root.ValueKind != JsonValueKind.Object) return "not a JSON object";
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number)
            return "no version";
        if (!version.TryGetInt32(out var v) || v != FilePrefsStore.Version) return $"version {version.GetRawText()} is not {FilePrefsStore.Version}";
        // Each ?? goes on only while there is no problem, so all three sections must be present,
        // even if empty.
        return ReadSection(root, "ints", result, ReadInt)
            ?? ReadSection(root, "floats", result, ReadFloat)
            ?? ReadSection(root, "strings", result, ReadString);
    }

    private delegate bool ValueReader(JsonElement value, string key, PrefsTable into);

    private static string? ReadSection(JsonElement root, string section, PrefsTable into, ValueReader read)
    {
        if (!root.TryGetProperty(section, out var entries)) return $"no {section}";
        if (entries.ValueKind != JsonValueKind.Object) return $"{section} is not an object";
        // A repeated key is not refused: the later entry wins, so "a" in both ints and strings
        // ends up only as a string.
        foreach (var entry in entries.EnumerateObject())
            if (!read(entry.Value, entry.Name, into)) return $"{section}.{entry.Name} is not a valid value";
        return null;
    }

    private static bool ReadInt(JsonElement value, string key, PrefsTable into)
    {
        // TryGetInt32 refuses 1.5 and 3000000000 instead of rounding or wrapping them.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var i)) return false;
        into.SetInt(key, i);
        return true;
    }

    private static bool ReadFloat(JsonElement value, string key, PrefsTable into)
    {
        float f;
        if (value.ValueKind == JsonValueKind.Number)
        {
            // A number beyond float range, such as 1e39, can come out as infinity, hence the
            // finite check.
            if (!value.TryGetSingle(out f) || !float.IsFinite(f)) return false;
        }
        else if (value.ValueKind != JsonValueKind.String
            || !float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out f)
            || float.IsFinite(f))
        {
            return false; // only NaN and the infinities are written as text
        }
        into.SetFloat(key, f);
        return true;
    }

    private static bool ReadString(JsonElement value, string key, PrefsTable into)
    {
        if (value.ValueKind != JsonValueKind.String) return false;
        into.SetString(key, value.GetString()!);
        return true;
    }
}
