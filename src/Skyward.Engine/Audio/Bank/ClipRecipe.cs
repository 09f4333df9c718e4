namespace Skyward.Engine.Audio.Bank;

/// <summary>How the bank makes one clip, and whether it is made to repeat seamlessly.</summary>
internal sealed record ClipRecipe(string name, bool loop, Func<float[]> make);
