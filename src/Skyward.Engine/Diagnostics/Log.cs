/*
 * Forwards each message to the log of the calling thread's current world, creating a default world
 * if there is none.
 */
namespace Skyward.Engine.Diagnostics;

/// <summary>The game's debug log (plain lines).</summary>
public static class Log
{
    public static void Write(string message) => World.Current.log.Write(LogLevel.Info, message);

    public static void Warning(string message) => World.Current.log.Write(LogLevel.Warning, message);

    public static void Error(string message) => World.Current.log.Write(LogLevel.Error, message);
}
