/*
 * Tests what Device reports about language, screen, memory and installation. The values belong to
 * the running host, so each test creates one with the options it needs before reading the static
 * properties. The install id test starts several hosts in turn on one folder to imitate restarts
 * of the app.
 */
using System.Globalization;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Devices;

public sealed class DeviceTests
{
    /// <summary>
    /// Case is ignored, and both "-" and "_" separate the region. The region is dropped for "pt-BR"
    /// but decides the script for Chinese: "zh_TW" is traditional, "zh-Hans-CN" simplified. The
    /// code returned may differ from the one given, as "no" comes back as "nb".
    /// </summary>
    [Theory]
    [InlineData("ru", DeviceLanguage.Russian, "ru", "Russian")]
    [InlineData("RU", DeviceLanguage.Russian, "ru", "Russian")]
    [InlineData("russian", DeviceLanguage.Russian, "ru", "Russian")]
    [InlineData("pt-BR", DeviceLanguage.Portuguese, "pt", "Portuguese")]
    [InlineData("zh_TW", DeviceLanguage.ChineseTraditional, "zh", "ChineseTraditional")]
    [InlineData("zh-Hans-CN", DeviceLanguage.ChineseSimplified, "zh", "ChineseSimplified")]
    [InlineData("no", DeviceLanguage.Norwegian, "nb", "Norwegian")]
    [InlineData("el", DeviceLanguage.Greek, "el", "Greek")]
    public void The_language_override_takes_codes_and_english_names(string given, DeviceLanguage language, string code, string name)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToConsole = false, Language = given });
        Assert.Equal(language, Device.Language);
        Assert.Equal(code, Device.LanguageCode);
        Assert.Equal(name, Device.LanguageName);
    }

    [Fact]
    public void An_unknown_override_is_logged_and_the_system_language_is_used()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToConsole = false, Language = "Klingon" });
        Assert.Equal(LanguageNames.FromCulture(CultureInfo.CurrentUICulture), Device.Language);
        // .NET's enum parsing accepts comma-separated names and plain digits, so both are checked
        // here to be no language.
        Assert.Null(LanguageNames.Parse("Russian, English"));
        Assert.Null(LanguageNames.Parse("3"));
    }

    /// <summary>
    /// A square window counts as landscape, so portrait needs a height greater than the width.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, DisplayOrientation.Landscape)]
    [InlineData(720, 1280, DisplayOrientation.Portrait)]
    [InlineData(800, 800, DisplayOrientation.Landscape)]
    public void The_orientation_follows_the_window_size(int width, int height, DisplayOrientation expected)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToConsole = false });
        host.Runtime.ScreenWidth = width;
        host.Runtime.ScreenHeight = height;
        Assert.Equal(expected, Device.Orientation);
        Assert.Equal(width, Device.ScreenWidth);
    }

    [Fact]
    public void Memory_size_comes_from_the_system_unless_overridden()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToConsole = false });
        // Read before the override, as the real amount differs between machines and can only be
        // checked to be positive.
        Assert.True(Device.SystemMemoryMB > 0);
        Device.Info.OverrideSystemMemory(1500);
        Assert.Equal(1500, Device.SystemMemoryMB);
    }

    [Fact]
    public void The_install_id_is_stable_across_runs_with_the_same_data_folder()
    {
        using var folder = new TempFolder();
        string first;
        // Each host is disposed before the next starts, so the id has to come from the folder and
        // not from memory.
        using (new HeadlessHost(new EngineOptions { LogToConsole = false, DataPath = folder.Path })) first = Device.UniqueId;
        using (new HeadlessHost(new EngineOptions { LogToConsole = false, DataPath = folder.Path })) Assert.Equal(first, Device.UniqueId);

        // Unreadable content in the id file must not surface as the id; a well-formed one of 32
        // hex digits is expected instead.
        File.WriteAllText(folder.File(InstallId.FileName), "garbage");
        using (new HeadlessHost(new EngineOptions { LogToConsole = false, DataPath = folder.Path }))
            Assert.Matches("^[0-9a-f]{32}$", Device.UniqueId);
    }
}
