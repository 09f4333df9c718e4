namespace Skyward.Game.Pilot;

/// <summary>
/// The pilot's fingers: taps and holds on the buttons that are shown, the way the pointer of the headless
/// host puts them down, and the close button of a full-screen ad.
/// </summary>
public sealed class PilotHands
{
    private readonly UiPointer _pointer;
    private readonly AdsSdk _ads;
    private readonly HashSet<string> _held = new();

    public PilotHands(World world, AdsSdk ads)
    {
        _pointer = world.GetSystem<UiPointer>();
        _ads = ads;
    }

    /// <summary>The button is on the screen and would take a press now.</summary>
    public static bool Shown(string name) => GameObject.Find(name) is { } button && UiQuery.IsClickable(button);

    /// <summary>Whether the object of that name is up on the screen.</summary>
    public static bool Showing(string name) => GameObject.Find(name) is { activeInHierarchy: true };

    /// <summary>Taps the button if it is shown and the last tap has gone through; true when it was tapped.</summary>
    public bool Tap(string name)
    {
        if (!_pointer.isIdle || !Shown(name)) return false;
        _pointer.Click(name);
        return true;
    }

    /// <summary>Puts a finger on the button and keeps it there.</summary>
    public bool Hold(string name)
    {
        if (_held.Contains(name) || !Shown(name)) return false;
        _pointer.Press(name);
        _held.Add(name);
        return true;
    }

    /// <summary>Lifts the finger from that button, if one is on it.</summary>
    public void LetGo(string name)
    {
        if (_held.Remove(name)) _pointer.Release(name);
    }

    public bool Holding(string name) => _held.Contains(name);

    /// <summary>Closes a full-screen ad if one is up, as the player does with its close button.</summary>
    public bool CloseAd() => _ads.Display.IsFullScreenOpen && _ads.CloseFullScreen();
}
