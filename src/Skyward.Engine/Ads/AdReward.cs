namespace Skyward.Engine.Ads;

/// <summary>What a rewarded video pays when watched to its end.</summary>
public sealed record AdReward(double Amount, string Currency);
