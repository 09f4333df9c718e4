namespace Skyward.Engine.Ads;

/// <summary>The revenue an ad impression earned, reported when the ad appears on screen.</summary>
public sealed record AdRevenue(string NetworkName, string AdType, string Placement, double Revenue, string Currency, string RevenuePrecision);
