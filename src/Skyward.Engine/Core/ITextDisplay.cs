namespace Skyward.Engine;

/// <summary>A component that shows a text (a UI label); scenarios and tests read what it shows through this.</summary>
public interface ITextDisplay
{
    string text { get; }
}
