namespace Skyward.Engine;

/// <summary>Clips everything below its object to the object's rect, for drawing and for the pointer (a scroll list's viewport).</summary>
public sealed class Mask : Behaviour
{
}
