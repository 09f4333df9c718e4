/*
 * Passes the arguments, console streams and a new window host to Launcher.Run, whose result
 * becomes the process exit code.
 */
namespace Skyward.Desktop;

public static class Program
{
    public static int Main(string[] args) => Launcher.Run(args, Console.Out, Console.Error, new WindowHost(), PlayerFolders.Log());
}
