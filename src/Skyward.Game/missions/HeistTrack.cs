namespace Skyward.Game.Missions;

/// <summary>The heist and the two-rescue scene play one of four tracks, chosen by the level number.</summary>
internal static class HeistTrack
{
    /// <summary>True plays the level's track, false pauses it.</summary>
    public static void Set(bool check)
    {
        var sound = SoundManager.instance!;
        switch (GameConstants.currentLevel)
        {
            case 3 or 11:
                sound.SetCutScene6(check);
                break;
            case 7 or 8:
                sound.SetCutScene7(check);
                break;
            case 5:
                sound.SetCutScene8(check);
                break;
            default:
                sound.SetCutScene9(check);
                break;
        }
    }
}
