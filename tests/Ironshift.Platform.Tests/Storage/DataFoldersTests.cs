/*
 * Pins down which data, config and state folders DataFolders.Resolve picks from an explicit data
 * dir, environment variables and the operating system. The variables come through a lookup
 * function built by the Environment helper and the system is an argument, so the Linux and macOS
 * rules can be checked without the machine's own variables. The EnsureCreated test instead works
 * on real folders under a temporary root, which it deletes even when an assertion fails.
 */
using Ironshift.Platform.Storage;

namespace Ironshift.Platform.Tests.Storage;

public class DataFoldersTests
{
    /// <summary>
    /// Each row holds the variables, then the expected data, config and state folders. In the last
    /// row the relative paths and the empty value are passed over, so XDG_DATA_HOME=data still
    /// gives /home/ada/.local/share/ironshift.
    /// </summary>
    public static TheoryData<string[], string, string, string> XdgCases => new()
    {
        { ["HOME=/home/ada"], "/home/ada/.local/share/ironshift", "/home/ada/.config/ironshift", "/home/ada/.local/state/ironshift" },
        {
            ["HOME=/home/ada", "XDG_DATA_HOME=/data", "XDG_CONFIG_HOME=/etc/ada", "XDG_STATE_HOME=/var/ada"],
            "/data/ironshift", "/etc/ada/ironshift", "/var/ada/ironshift"
        },
        {
            ["HOME=/home/ada", "XDG_DATA_HOME=data", "XDG_CONFIG_HOME=./config", "XDG_STATE_HOME="],
            "/home/ada/.local/share/ironshift", "/home/ada/.config/ironshift", "/home/ada/.local/state/ironshift"
        },
    };

    [Theory]
    [InlineData("/srv/portable", null, "/srv/portable")]
    [InlineData("/srv/portable", "/from/env", "/srv/portable")]
    [InlineData(null, "/from/env", "/from/env")]
    [InlineData("", "/from/env", "/from/env")]
    public void A_data_dir_from_the_command_line_or_environment_holds_all_three(string? dataDir, string? variable, string expected)
    {
        // A null variable is interpolated as empty text, so the first case sees IRONSHIFT_DATA_DIR
        // set but empty, not missing. The chosen folder is used as it stands, with no ironshift
        // subfolder added.
        var folders = DataFolders.Resolve(dataDir, Environment(["HOME=/home/ada", $"IRONSHIFT_DATA_DIR={variable}"]), HostOs.Linux);

        Assert.Equal(new DataFolders(expected, expected, expected), folders);
        Assert.Equal(Path.Combine(expected, "progress.db"), folders.ProgressDatabase);
        Assert.Equal(Path.Combine(expected, "settings.json"), folders.SettingsFile);
        Assert.Equal(Path.Combine(expected, "ironshift.log"), folders.LogFile);
    }

    [Fact]
    public void A_relative_data_dir_is_made_full()
    {
        var folders = DataFolders.Resolve("portable", Environment([]), HostOs.Linux);

        Assert.Equal(Path.GetFullPath("portable"), folders.Data);
    }

    [Theory]
    [MemberData(nameof(XdgCases))]
    public void Linux_follows_the_xdg_variables_and_their_defaults(string[] variables, string data, string config, string state) =>
        Assert.Equal(new DataFolders(data, config, state), DataFolders.Resolve(null, Environment(variables), HostOs.Linux));

    [Fact]
    public void MacOS_keeps_everything_in_application_support()
    {
        // XDG_DATA_HOME is set here to show that it has no effect on macOS.
        var folders = DataFolders.Resolve(null, Environment(["HOME=/Users/ada", "XDG_DATA_HOME=/data"]), HostOs.MacOS);

        var expected = "/Users/ada/Library/Application Support/Ironshift";
        Assert.Equal(new DataFolders(expected, expected, expected), folders);
    }

    [Fact]
    public void EnsureCreated_makes_every_folder()
    {
        var root = Directory.CreateTempSubdirectory("ironshift-folders-").FullName;
        try
        {
            // Neither a nor b exists yet, so EnsureCreated has to make missing parents too.
            var folders = new DataFolders(Path.Combine(root, "a", "data"), Path.Combine(root, "config"), Path.Combine(root, "b", "state"));

            folders.EnsureCreated();

            Assert.True(Directory.Exists(folders.Data));
            Assert.True(Directory.Exists(folders.Config));
            Assert.True(Directory.Exists(folders.State));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Turns NAME=value strings into a lookup that returns null for a name not listed, and empty
    /// text for one listed with nothing after the equals sign. The limit of 2 keeps later equals
    /// signs in the value; a repeated name throws in ToDictionary.
    /// </summary>
    private static Func<string, string?> Environment(string[] variables)
    {
        var values = variables.Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1]);
        return name => values.GetValueOrDefault(name);
    }
}
