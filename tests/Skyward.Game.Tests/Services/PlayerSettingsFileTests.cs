namespace Skyward.Game.Tests.Services;

public sealed class PlayerSettingsFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly World _world = World.Create(new WorldOptions());

    public void Dispose() => _folder.Dispose();

    private string[] Warnings() => _world.log.Lines().Where(l => l.StartsWith("Player settings", StringComparison.Ordinal)).ToArray();

    [Theory]
    [InlineData(null, 0)]
    [InlineData("not json at all", 1)]
    [InlineData("""{ "vsync": "yes" }""", 1)]
    [InlineData("null", 1)]
    [InlineData("""{ "unknown": 1 }""", 0)]
    [InlineData("""{ "controls": { "Jump": { "keys": ["Nope"], "padButtons": [] } } }""", 1)]
    [InlineData("""{ "controls": { "Jump": { "keys": [99999], "padButtons": [] } } }""", 0)]
    [InlineData("""{ "controls": { "Jump": { "keys": null, "padButtons": [] } } }""", 0)]
    public void WithoutAFileThatReadsTheDefaultsAreUsedAndABrokenOneIsSaidInOneLine(string? text, int lines)
    {
        if (text is not null) File.WriteAllText(_folder.File(PlayerSettingsFile.FileName), text);

        Assert.Equal(PlayerSettings.Defaults, PlayerSettingsFile.Load(_folder.path));
        Assert.Equal(lines, Warnings().Length);
        if (text is not null) Assert.Equal(text, File.ReadAllText(_folder.File(PlayerSettingsFile.FileName))); // left as it was
    }

    [Fact]
    public void AValueOutOfItsRangeFallsBackToItsDefaultAlone()
    {
        File.WriteAllText(_folder.File(PlayerSettingsFile.FileName),
            """{ "windowWidth": 5, "windowHeight": 720, "lookSensitivity": 99, "vsync": false, "invertLook": true }""");

        Assert.Equal(PlayerSettings.Defaults with { vsync = false, invertLook = true }, PlayerSettingsFile.Load(_folder.path));
    }

    [Fact]
    public void WhatIsSavedReadsBackAndNoTemporaryFileIsLeft()
    {
        var chosen = new PlayerSettings { fullScreen = true, windowWidth = 1920, windowHeight = 1080, vsync = false, lookSensitivity = 2.5f, invertLook = true, aimAssist = false };
        var folder = Path.Combine(_folder.path, "config", "skyward");

        PlayerSettingsFile.Save(folder, chosen);

        Assert.Equal(chosen, PlayerSettingsFile.Load(folder));
        Assert.Equal([PlayerSettingsFile.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void RebindingsReadBackAsTheSameTable()
    {
        var rebound = InputBindings.Defaults.WithKey("Jump", KeyCode.F).WithPadButton("Fire", PadButton.B);

        PlayerSettingsFile.Save(_folder.path, new PlayerSettings { controls = rebound.ChangesFrom(InputBindings.Defaults) });

        var read = InputBindings.Defaults.With(PlayerSettingsFile.Load(_folder.path).controls);
        Assert.Equal(rebound.all.Select(b => (b.action, string.Join(',', b.keys), string.Join(',', b.padButtons))),
            read.all.Select(b => (b.action, string.Join(',', b.keys), string.Join(',', b.padButtons))));
        Assert.Equal(["Fire", "Fly", "Jump"], PlayerSettingsFile.Load(_folder.path).controls!.Keys.Order());
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsSaidInOneLineAndTheRunKeepsTheChange()
    {
        var blocked = _folder.File("not-a-folder");
        File.WriteAllText(blocked, "a file where the folder should be");
        var player = _world.GetSystem<PlayerSettingsSystem>();
        player.KeepIn(blocked);

        player.Change(s => s with { invertLook = true });

        Assert.True(player.settings.invertLook);
        Assert.Single(Warnings());
    }
}
