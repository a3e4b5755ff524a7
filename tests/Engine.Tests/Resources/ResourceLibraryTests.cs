/*
 * Writes a small content folder, starts a runtime on it and reads it back through the static
 * Resources class. The files must exist before a test asks for them, so the constructor writes
 * them first. The tests cover how a name is matched to a file, which paths are refused, and how
 * entries registered in code take precedence over files.
 */
using Xunit;

namespace KnockoutLeague.Engine.Tests.ResourceLoading;

public sealed class ResourceLibraryTests : IDisposable
{
    private readonly TempFolder content = new();
    private readonly HeadlessHost host;
    private readonly LogRecorder log;

    public ResourceLibraryTests()
    {
        content.Write("Resources/Languages.txt", "EN\nRU\n");
        content.Write("Resources/Languages/EN.txt", "Fight!: Fight!");
        content.Write("Resources/Languages/RU.txt", "Fight!: Бой!");
        content.Write("Resources/Languages/RU.json", "{\"shadowed\": true}");
        content.Write("Resources/Languages/DE.json", "{}");
        content.Write("Resources/Languages/notes.md", "not a text resource");
        content.Write("Resources/loc.xml", "<loc/>");
        // Lies just above the resource folder, so the "../secret" paths point at a real file and a
        // null result there means refusal, not absence.
        content.Write("secret.txt", "outside the resource folder");
        host = new HeadlessHost(new EngineOptions { ContentRoot = content.Path, LogToConsole = false });
        // Attached after the host is built, so an empty log means that nothing was logged since
        // then.
        log = new LogRecorder(host.Runtime);
    }

    public void Dispose()
    {
        // The runtime ends before the folder it reads from is disposed.
        host.Dispose();
        content.Dispose();
    }

    [Theory]
    [InlineData("Languages", "EN\nRU\n")]
    [InlineData("Languages.txt", "EN\nRU\n")]
    [InlineData("Languages/RU", "Fight!: Бой!")] // .txt is tried before .json
    [InlineData("Languages/RU.json", "{\"shadowed\": true}")]
    [InlineData("Languages\\DE", "{}")]
    [InlineData("loc", "<loc/>")]
    [InlineData("LANGUAGES/en", "Fight!: Fight!")] // names match case-insensitively
    [InlineData("./Languages//EN", "Fight!: Fight!")]
    public void A_text_resource_is_found_with_or_without_its_extension(string path, string expected)
    {
        Assert.Equal(expected, Resources.LoadText(path));
    }

    [Fact]
    public void A_missing_resource_is_absent_without_a_complaint()
    {
        Assert.Null(Resources.LoadText("Languages/XX"));
        // The file notes.md exists, but its extension is not one that a bare name is tried with.
        Assert.Null(Resources.LoadText("Languages/notes"));
        Assert.Empty(log.Messages);
    }

    /// <summary>
    /// Covers parent steps, rooted paths, a network share, a drive letter and an embedded null
    /// character.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("Languages/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("\\\\server\\share\\x")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("Languages/EN\0.txt")]
    public void A_path_that_could_leave_the_resource_folder_is_refused_and_logged(string path)
    {
        // Refusal never throws: the single loaders give null and the folder loader an empty list,
        // with the reason in the log.
        Assert.Null(Resources.LoadText(path));
        Assert.Null(Resources.LoadBytes(path));
        Assert.Empty(Resources.LoadAllText(path));
        Assert.True(log.Has(LogType.Error, "refused the path"));
    }

    [Fact]
    public void All_text_resources_of_a_folder_come_sorted_by_name_with_registered_ones_winning()
    {
        Resources.RegisterText("Languages/AA.txt", "registered");
        // Registered without an extension, this entry hides EN.txt on disk, even when the name is
        // asked for with ".txt".
        Resources.RegisterText("Languages/EN", "registered EN");
        Resources.RegisterText("Languages/Deeper/XX", "not directly in the folder");

        var all = Resources.LoadAllText("Languages");

        // RU is listed once although it has two files, and neither the notes nor the deeper entry
        // appears.
        Assert.Equal(new[] { "AA", "DE", "EN", "RU" }, all.Select(r => r.Name));
        Assert.Equal("registered EN", all.Single(r => r.Name == "EN").Text);
        Assert.Equal("Fight!: Бой!", all.Single(r => r.Name == "RU").Text);
        Assert.Equal("registered EN", Resources.LoadText("Languages/EN.txt"));
    }

    [Fact]
    public void Textures_registered_by_name_are_loaded_by_that_name()
    {
        var texture = new Texture(2, 2, name: "flag");
        Resources.RegisterTexture("flags/ru", texture);
        Assert.Same(texture, Resources.LoadTexture("flags/ru"));
        Assert.Null(Resources.LoadTexture("flags/xx"));
    }

    [Fact]
    public void Streaming_assets_lie_beside_the_resources_in_the_content_root()
    {
        Assert.Equal(Path.Combine(content.Path, "StreamingAssets"), AppInfo.StreamingAssetsPath);
    }
}
