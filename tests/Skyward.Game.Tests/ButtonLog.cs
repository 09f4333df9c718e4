namespace Skyward.Game.Tests;

/// <summary>Bound to a button's events; notes what reached it.</summary>
internal sealed class ButtonLog : Behaviour
{
    public readonly List<string> calls = new();

    public void Clicked() => calls.Add("click");
    public void Down() => calls.Add("down");
    public void Up() => calls.Add("up");
}
