global using System.Collections;
global using System.Numerics;

// The engine keeps one current world per process, and the game's session state is class-level.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
