/*
 * Checks the Linux save and config directories. The variable lookup and the home directory are
 * passed in as arguments, so no test touches the real environment. A null, empty or relative
 * XDG_DATA_HOME falls back to .local/share under home.
 */
using Engine.Files;

namespace Engine.Tests.Files;

public class UserDirectoriesTests
{
    [Theory]
    [InlineData("/xdg/data", "/xdg/data/EmberDeck/SavesDir")]
    [InlineData(null, "/home/p/.local/share/EmberDeck/SavesDir")]
    [InlineData("", "/home/p/.local/share/EmberDeck/SavesDir")]
    [InlineData("relative/dir", "/home/p/.local/share/EmberDeck/SavesDir")]
    public void Save_directory_follows_XDG_DATA_HOME(string? xdg, string expected)
    {
        // On other systems the cases return here and count as passed.
        if (!OperatingSystem.IsLinux())
            return;
        var dir = UserDirectories.SaveDirectory(n => n == "XDG_DATA_HOME" ? xdg : null, "/home/p");
        Assert.Equal(expected, dir);
    }

    [Theory]
    [InlineData("/xdg/config", "/xdg/config/EmberDeck")]
    [InlineData(null, "/home/p/.config/EmberDeck")]
    public void Config_directory_follows_XDG_CONFIG_HOME(string? xdg, string expected)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var dir = UserDirectories.ConfigDirectory(n => n == "XDG_CONFIG_HOME" ? xdg : null, "/home/p");
        Assert.Equal(expected, dir);
    }
}
