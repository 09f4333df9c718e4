namespace Skyward.Game.Tests;

/// <summary>One class-level event as an <see cref="EventRecorder"/> heard it.</summary>
internal sealed record EventNote(Type owner, string name, object?[] arguments, string what, float time, object? state);
