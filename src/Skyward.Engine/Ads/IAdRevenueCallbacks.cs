/*
 * Adds revenue reports to the marker interface that listeners register through.
 */
namespace Skyward.Engine.Ads;

public interface IAdRevenueCallbacks : IAdsCallbacks
{
    void OnAdRevenueReceived(AdRevenue revenue);
}
