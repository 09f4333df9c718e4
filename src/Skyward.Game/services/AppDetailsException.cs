namespace Skyward.Game.Services;

/// <summary>The app-details request failed; the message says why, fit for one log line.</summary>
public sealed class AppDetailsException : Exception
{
    public AppDetailsException(string message) : base(message)
    {
    }

    public AppDetailsException(string message, Exception inner) : base(message, inner)
    {
    }
}
