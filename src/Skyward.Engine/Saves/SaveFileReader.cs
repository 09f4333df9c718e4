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
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            return $"not JSON: {e.Message}";
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "not a JSON object";
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number)
                return "no version";
            if (!version.TryGetInt32(out var v) || v != FilePrefsStore.Version) return $"version {version.GetRawText()} is not {FilePrefsStore.Version}";
            var result = new PrefsTable();
            var problem = ReadSection(root, "ints", result, ReadInt)
                ?? ReadSection(root, "floats", result, ReadFloat)
                ?? ReadSection(root, "strings", result, ReadString);
            if (problem is not null) return problem;
            table = result;
            return null;
        }
    }

    private delegate bool ValueReader(JsonElement value, string key, PrefsTable into);

    private static string? ReadSection(JsonElement root, string section, PrefsTable into, ValueReader read)
    {
        if (!root.TryGetProperty(section, out var entries)) return $"no {section}";
        if (entries.ValueKind != JsonValueKind.Object) return $"{section} is not an object";
        foreach (var entry in entries.EnumerateObject())
            if (!read(entry.Value, entry.Name, into)) return $"{section}.{entry.Name} is not a valid value";
        return null;
    }

    private static bool ReadInt(JsonElement value, string key, PrefsTable into)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var i)) return false;
        into.SetInt(key, i);
        return true;
    }

    private static bool ReadFloat(JsonElement value, string key, PrefsTable into)
    {
        float f;
        if (value.ValueKind == JsonValueKind.Number)
        {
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
