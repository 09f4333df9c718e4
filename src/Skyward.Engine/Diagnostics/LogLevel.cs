/*
 * Names the severities a log line can carry, mildest first.
 */
namespace Skyward.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
