using Skyward.Game.Content.Levels;

namespace Skyward.Game.Content;

/// <summary>
/// One level of the game: its number (the child index of its model under the level set-up), the short title
/// and place its card shows, and the file that stages it.
/// </summary>
public sealed record LevelEntry(int number, string title, LevelPlace place, Action<LevelStage> build);
