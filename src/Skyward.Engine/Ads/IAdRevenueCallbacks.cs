namespace Skyward.Engine;

public interface IAdRevenueCallbacks : IAdsCallbacks
{
    void OnAdRevenueReceived(AdRevenue revenue);
}
