namespace Skyward.Game.Hosting;

/// <summary>The commands of the scenario language, one a line.</summary>
public enum ScenarioCommand
{
    Wait,
    WaitUntil,
    Click,
    Press,
    Release,
    Drag,
    Key,
    Mouse,
    Axis,
    Stick,
    SteerTo,
    ScrollTo,
    CloseAd,
    List,
    Expect,
    Screenshot,
}
