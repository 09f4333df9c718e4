namespace Skyward.Game.Tests;

/// <summary>A label that shows a fixed text, standing in for the UI's text widget.</summary>
internal sealed class FakeLabel : Behaviour, ITextDisplay
{
    public string text { get; set; } = "";
}
