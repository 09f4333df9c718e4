namespace Skyward.Engine.Inputs;

/// <summary>
/// A named axis set from code, such as an on-screen stick's. It is one more source of
/// <see cref="InputState.GetAxis"/>, so it adds up with the keyboard, the gamepad and the host's axes
/// (and with other virtual axes of the same name).
/// </summary>
public sealed class VirtualAxis : IAxisSource
{
    private InputState? _input;

    private VirtualAxis(string name) => this.name = name;

    public string name { get; }

    public float value { get; private set; }

    /// <summary>Creates an axis at 0 and adds it to the current world's input.</summary>
    public static VirtualAxis Register(string name)
    {
        var axis = new VirtualAxis(name) { _input = World.Current.input };
        axis._input.AddAxisSource(axis);
        return axis;
    }

    public void Update(float newValue) => value = newValue;

    /// <summary>Takes the axis out of the input; it reads 0 from then on.</summary>
    public void Remove()
    {
        _input?.RemoveAxisSource(this);
        _input = null;
        value = 0f;
    }

    public float ReadAxis(string axis) => axis == name ? value : 0f;
}
