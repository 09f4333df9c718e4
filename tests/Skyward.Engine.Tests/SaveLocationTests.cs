/*
 * Checks that SaveLocation.Default() takes the folder from XDG_DATA_HOME only if that holds an
 * absolute path, and otherwise falls back to .local/share in the user's home.
 */
namespace Skyward.Engine.Tests;

public class SaveLocationTests
{
    [Theory]
    [InlineData("/data/home", "/data/home/skyward")]
    [InlineData("", "~/.local/share/skyward")]
    [InlineData("relative/dir", "~/.local/share/skyward")]
    public void TheSaveFolderFollowsXdgDataHomeWhenItIsAnAbsolutePath(string xdg, string expected)
    {
        // The variable belongs to the whole process, so its old value is put back in the finally
        // block for the tests that follow.
        var before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            // Null removes the variable, so the empty row tests it being unset.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg.Length == 0 ? null : xdg);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(expected.Replace("~", home, StringComparison.Ordinal), SaveLocation.Default());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }
    }
}
