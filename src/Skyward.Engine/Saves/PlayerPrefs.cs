namespace Skyward.Engine.Saves;

/// <summary>The game's persistent key-value store. A value written is visible to the next read at once;
/// it reaches the disk at the end of the frame.</summary>
public static class PlayerPrefs
{
    private static PrefsSystem System => World.Current.GetSystem<PrefsSystem>();

    private static PrefsTable Table => System.table;

    /// <summary>Hosts: keep this run's preferences in that store (loads it at once).</summary>
    public static void UseStore(IPrefsStore store) => System.Use(store);

    public static int GetInt(string key) => GetInt(key, 0);

    public static int GetInt(string key, int defaultValue) => Table.TryGetInt(key, out var v) ? v : defaultValue;

    public static float GetFloat(string key) => GetFloat(key, 0f);

    public static float GetFloat(string key, float defaultValue) => Table.TryGetFloat(key, out var v) ? v : defaultValue;

    public static string GetString(string key) => GetString(key, "");

    public static string GetString(string key, string defaultValue) => Table.TryGetString(key, out var v) ? v : defaultValue;

    public static void SetInt(string key, int value) => Table.SetInt(key, value);

    public static void SetFloat(string key, float value) => Table.SetFloat(key, value);

    public static void SetString(string key, string value) => Table.SetString(key, value);

    public static bool HasKey(string key) => Table.HasKey(key);

    public static void DeleteKey(string key) => Table.DeleteKey(key);

    public static void DeleteAll() => Table.DeleteAll();

    /// <summary>Writes what changed now instead of at the end of the frame.</summary>
    public static void Save() => System.Flush();
}
