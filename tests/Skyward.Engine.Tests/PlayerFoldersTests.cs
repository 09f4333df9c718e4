/*
 * Sets one XDG variable at a time and checks that the matching save, config or log folder is a
 * skyward directory below it, or below the default under the user's home when the variable is
 * unset or holds a relative path.
 */
namespace Skyward.Engine.Tests;

public class PlayerFoldersTests
{
    [Theory]
    [InlineData("XDG_DATA_HOME", "/data/home", "/data/home/skyward")]
    [InlineData("XDG_DATA_HOME", "", "~/.local/share/skyward")]
    [InlineData("XDG_DATA_HOME", "relative/dir", "~/.local/share/skyward")]
    [InlineData("XDG_CONFIG_HOME", "/cfg", "/cfg/skyward")]
    [InlineData("XDG_CONFIG_HOME", "", "~/.config/skyward")]
    [InlineData("XDG_STATE_HOME", "/state", "/state/skyward")]
    [InlineData("XDG_STATE_HOME", "relative", "~/.local/state/skyward")]
    public void EachFolderFollowsItsXdgBaseWhenItIsAnAbsolutePath(string variable, string xdg, string expected)
    {
        var before = Environment.GetEnvironmentVariable(variable);
        try
        {
            // An empty string in a row means unset: passing null removes the variable from the
            // process.
            Environment.SetEnvironmentVariable(variable, xdg.Length == 0 ? null : xdg);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            var folder = variable switch
            {
                "XDG_DATA_HOME" => PlayerFolders.Saves(),
                "XDG_CONFIG_HOME" => PlayerFolders.Config(),
                _ => PlayerFolders.Log(),
            };
            Assert.Equal(expected.Replace("~", home, StringComparison.Ordinal), folder);
        }
        finally
        {
            // The variable belongs to the whole process, so its earlier value, or null for none,
            // is put back even when the assertion throws.
            Environment.SetEnvironmentVariable(variable, before);
        }
    }
}
