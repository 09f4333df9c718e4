/*
 * Lists the states of Application.internetReachability, which starts as
 * ReachableViaLocalAreaNetwork, not the zero value NotReachable.
 */
namespace Skyward.Engine.Platform;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
