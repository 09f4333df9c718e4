/*
 * Runs the bench named by the first argument, or all five in turn when there is none; only the
 * sound bench takes the second argument, its dump folder.
 */
namespace Skyward.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        var which = args.Length > 0 ? args[0] : "all";
        if (which is "all" or "frame") FrameBench.Run();
        if (which is "all" or "sounds") SoundBankBench.Run(args.Length > 1 ? args[1] : null);
        if (which is "all" or "physics") PhysicsBench.Run();
        if (which is "all" or "lookup") LookupBench.Run();
        if (which is "all" or "levels") BusiestLevelBench.Run();
        return 0;
    }
}
