namespace Skyward.Game.Tests;

/// <summary>A fresh folder under the system's temporary folder, removed again when the test ends.</summary>
internal sealed class TempFolder : IDisposable
{
    public string path { get; } = Directory.CreateTempSubdirectory("skyward-test-").FullName;

    public string File(string name) => Path.Combine(path, name);

    public string[] Names() => Directory.GetFiles(path).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose() => Directory.Delete(path, recursive: true);
}
