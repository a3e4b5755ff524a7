/*
 * Checks which data folder is chosen for each desktop platform. The environment is passed in as a
 * value, so the rows for every platform run on whichever system executes the tests.
 */
using Xunit;

namespace KnockoutLeague.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    private const string Home = "/home/ana";

    /// <summary>
    /// Expected paths are built with Path.Combine, so the separators match the running system. The
    /// Windows and macOS rows also carry an XDG folder to show that it is ignored there; without a
    /// roaming folder, Windows falls back to one below the home folder.
    /// </summary>
    public static TheoryData<DataFolderEnvironment, string> Platforms => new()
    {
        { new(AppPlatform.DesktopLinux, Home, null, null), Path.Combine(Home, ".local", "share", "knockout-league") },
        { new(AppPlatform.DesktopLinux, Home, "/data/xdg", null), Path.Combine("/data/xdg", "knockout-league") },
        // The XDG rules ignore a relative or empty XDG_DATA_HOME.
        { new(AppPlatform.DesktopLinux, Home, "relative/xdg", null), Path.Combine(Home, ".local", "share", "knockout-league") },
        { new(AppPlatform.DesktopLinux, Home, "", null), Path.Combine(Home, ".local", "share", "knockout-league") },
        { new(AppPlatform.DesktopWindows, "/users/ana", "/data/xdg", "/users/ana/AppData/Roaming"), Path.Combine("/users/ana/AppData/Roaming", "knockout-league") },
        { new(AppPlatform.DesktopWindows, "/users/ana", null, null), Path.Combine("/users/ana", "AppData", "Roaming", "knockout-league") },
        { new(AppPlatform.DesktopMacOS, "/Users/ana", "/data/xdg", null), Path.Combine("/Users/ana", "Library", "Application Support", "knockout-league") },
    };

    [Theory]
    [MemberData(nameof(Platforms))]
    public void Each_desktop_keeps_the_data_where_its_rules_say_and_the_former_folder_beside_it(DataFolderEnvironment environment, string expected)
    {
        Assert.Equal(expected, DataFolder.Default(environment));
        Assert.Equal(Path.Combine(Path.GetDirectoryName(expected)!, DataFolder.FormerFolderName), DataFolder.Former(environment));
    }
}
