namespace Skyward.Game.Hosting;

/// <summary>
/// One command of a scenario as read from its line. <see cref="subject"/> is what the command is about: the
/// button, the condition, the axis, the object to steer to or the screenshot's file.
/// </summary>
public sealed record ScenarioStep(int line, ScenarioCommand command, string subject = "")
{
    /// <summary>Seconds to wait, or the most a wait-until or steer-to may take.</summary>
    public double seconds { get; init; }

    public KeyCode key { get; init; }

    public KeyAction keyAction { get; init; }

    /// <summary>The pad's stick a stick line holds (at <see cref="by"/>, x right and y up).</summary>
    public PadStick stick { get; init; }

    /// <summary>The value an axis is held at.</summary>
    public float value { get; init; }

    /// <summary>How far a drag moves the finger, or a mouse line moves the mouse, in canvas units or pixels (right and down positive).</summary>
    public Vector2 by { get; init; }
}
