using System.Globalization;
using System.Text.Json;

namespace Skyward.Engine.Saves;

/// <summary>
/// The desktop save: one file, save.json = {"version":1,"ints":{},"floats":{},"strings":{}}, in the save
/// folder. It is replaced atomically (a temporary file beside it, flushed to disk, renamed over it), so a
/// crash mid-write leaves the previous save. A file that does not read as a save is moved aside, not lost; one
/// that cannot be opened at all is left where it is and this run plays without saving.
/// </summary>
public sealed class FilePrefsStore : IPrefsStore
{
    public const string FileName = "save.json";
    public const int Version = 1;

    // Far above anything the game writes; a bigger file is not ours.
    private const long MaxBytes = 16 * 1024 * 1024;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    // Set when the file on disk must not be replaced this run.
    private bool _savingOff;

    public FilePrefsStore(string folder)
    {
        this.folder = Path.GetFullPath(folder);
        path = Path.Combine(this.folder, FileName);
    }

    public string folder { get; }

    public string path { get; }

    private string TempPath => path + ".tmp";

    /// <summary>
    /// Why a save could not be written into <paramref name="folder"/> (made if missing), or null when it can:
    /// the temporary file a save goes through is made and removed again.
    /// </summary>
    public static string? WhyNotWritable(string folder)
    {
        var store = new FilePrefsStore(folder);
        try
        {
            Directory.CreateDirectory(store.folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the folder cannot be made ({e.Message})";
        }
        try
        {
            using (new FileStream(store.TempPath, FileMode.Create, FileAccess.Write, FileShare.None)) { }
            File.Delete(store.TempPath);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"no file can be written in it ({e.Message})";
        }
    }

    /// <summary>Tests stand a crash in here: the temporary file is written, the rename not yet done.</summary>
    internal Action? beforeRename;

    public PrefsTable Load()
    {
        _savingOff = false;
        DeleteLeftoverTemp();
        if (!File.Exists(path)) return new PrefsTable();
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (info.Length > MaxBytes) return SetAside($"it is {info.Length} bytes long");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The save may be fine and only out of reach this run: leave it where it is, untouched.
            _savingOff = true;
            Log.Error($"Save file {path} could not be opened ({e.Message}); playing without saving until quit");
            return new PrefsTable();
        }
        var problem = SaveFileReader.TryRead(bytes, out var table);
        return problem is null ? table! : SetAside(problem);
    }

    /// <summary>
    /// What the file holds now, read without touching it (a check that the last save reads back): the table,
    /// or null with why it does not read as a save. No file reads as an empty save.
    /// </summary>
    public PrefsTable? ReadBack(out string? problem)
    {
        problem = null;
        try
        {
            if (!File.Exists(path)) return new PrefsTable();
            problem = SaveFileReader.TryRead(File.ReadAllBytes(path), out var table);
            return table;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"it cannot be read ({e.Message})";
            return null;
        }
    }

    /// <summary>Does nothing in a run whose load said it would not save; the player has been told.</summary>
    public void Write(PrefsTable table)
    {
        if (_savingOff) return;
        Directory.CreateDirectory(folder);
        try
        {
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, WriterOptions)) WriteJson(writer, table);
                stream.Flush(flushToDisk: true);
            }
            beforeRename?.Invoke();
            File.Move(TempPath, path, overwrite: true);
        }
        catch
        {
            TryDelete(TempPath);
            throw;
        }
    }

    private static void WriteJson(Utf8JsonWriter w, PrefsTable table)
    {
        w.WriteStartObject();
        w.WriteNumber("version", Version);
        w.WriteStartObject("ints");
        foreach (var key in Sorted(table.ints.Keys)) w.WriteNumber(key, table.ints[key]);
        w.WriteEndObject();
        w.WriteStartObject("floats");
        foreach (var key in Sorted(table.floats.Keys))
        {
            var f = table.floats[key];
            // JSON has no NaN or infinity; they are kept as their invariant text.
            if (float.IsFinite(f)) w.WriteNumber(key, f);
            else w.WriteString(key, f.ToString(CultureInfo.InvariantCulture));
        }
        w.WriteEndObject();
        w.WriteStartObject("strings");
        foreach (var key in Sorted(table.strings.Keys)) w.WriteString(key, table.strings[key]);
        w.WriteEndObject();
        w.WriteEndObject();
    }

    private static List<string> Sorted(IEnumerable<string> keys)
    {
        var list = new List<string>(keys);
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    private PrefsTable SetAside(string problem)
    {
        var stamp = World.Current.clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            Log.Warning($"Save file {path} could not be read ({problem}); moved aside as {Path.GetFileName(aside)}; starting fresh");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _savingOff = true;
            Log.Error($"Save file {path} could not be read ({problem}) nor moved aside ({e.Message}); starting fresh without saving over it");
        }
        return new PrefsTable();
    }

    private void DeleteLeftoverTemp()
    {
        // What a crash mid-write left behind; the save itself was never touched.
        if (File.Exists(TempPath)) TryDelete(TempPath);
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove {file}: {e.Message}");
        }
    }
}
