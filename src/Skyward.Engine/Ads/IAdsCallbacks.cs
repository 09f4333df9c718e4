namespace Skyward.Engine.Ads;

/// <summary>
/// A listener of the ads SDK's callbacks. Implement one or more of the interfaces derived from this one and
/// register it with <see cref="AdsSdk.AddCallbacks"/>; every callback runs on the SDK's timer thread.
/// </summary>
public interface IAdsCallbacks
{
}
