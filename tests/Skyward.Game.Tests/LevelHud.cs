namespace Skyward.Game.Tests;

/// <summary>The level's HUD in a small scene, as its builder makes it, woken as the routing wakes it for a level.</summary>
internal static class LevelHud
{
    public static GpUiManager Build()
    {
        PlayerPrefs.UseStore(new MemoryPrefsStore());
        var hud = HudBuilder.Build(new GameObject("character"));
        hud.gameObject.SetActive(true);
        return hud;
    }
}
