namespace Skyward.Engine.Tests.UI;

/// <summary>Counts what a widget's scene events called, in order.</summary>
internal sealed class Recorder : Behaviour
{
    public readonly List<string> calls = new();

    public int clicks => calls.Count(c => c == "click");

    public void Clicked() => calls.Add("click");

    public void Down() => calls.Add("down");

    public void Up() => calls.Add("up");

    public void Value(float v) => calls.Add($"value {v}");
}
