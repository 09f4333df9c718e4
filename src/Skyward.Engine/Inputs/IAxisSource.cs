namespace Skyward.Engine.Inputs;

/// <summary>Something that contributes to a named input axis (keyboard, gamepad, an on-screen stick).</summary>
public interface IAxisSource
{
    /// <summary>This source's value for the axis, -1..1, or 0 when it has nothing to say.</summary>
    float ReadAxis(string axis);
}
