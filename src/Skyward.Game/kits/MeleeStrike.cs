namespace Skyward.Game.Kits;

/// <summary>One kind of blow of a fist fighter: its clip, what it deals, how far it reaches and how long it takes.</summary>
public sealed record MeleeStrike(string clip, float damage, float reach, float windUp, float recovery);
