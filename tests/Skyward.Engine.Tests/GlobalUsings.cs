global using System.Collections;
global using System.Numerics;

// The platform settings (network reachability, the page opener) and the asset events are process-wide: tests run
// one after another here, and tests/run runs several test processes side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
