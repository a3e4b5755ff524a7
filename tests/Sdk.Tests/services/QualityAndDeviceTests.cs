/*
 * Exercises four lookups that turn device data into a setting: memory into a quality level, screen
 * size into a device class, an inner id into a store platform, and loaded build parameters into
 * both platform answers. The quality tests edit the project file and the reported memory first,
 * then add the component and step the host, because the component reads both once it runs. The two
 * classification theories call static functions on their arguments alone and need no bed.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Tests.core;
using Xunit;
using QualitySetup = CustomQualitySetup.CustomQualitySetup;

namespace KnockoutLeague.Sdk.Tests.services;

/// <summary>The quality choice by memory, the screen classes and the store platforms.</summary>
public class QualityAndDeviceTests
{
    /// <summary>
    /// The records are deliberately out of order (4096, 1024, 2048), so a test can see that the
    /// component sorts them by ram. In each record the level and the texture limit add up to 2, and
    /// the theory below relies on that sum.
    /// </summary>
    private static void QualityRecords(SdkCoreTestBed bed) => bed.Mutate("am_project.txt", v =>
        ((Dictionary<string, object?>)v["project_info"]!)["quality_settings"] = new List<object?>
        {
            new Dictionary<string, object?> { ["ram"] = 4096.0, ["quality_level"] = 2.0, ["master_texture_limit"] = 0.0 },
            new Dictionary<string, object?> { ["ram"] = 1024.0, ["quality_level"] = 0.0, ["master_texture_limit"] = 2.0 },
            new Dictionary<string, object?> { ["ram"] = 2048.0, ["quality_level"] = 1.0, ["master_texture_limit"] = 1.0 },
        });

    /// <summary>
    /// The expected values fit an index that counts the records whose ram is not above the memory.
    /// 1500 passes only 1024, giving index 1 and level 1; 2048 passes two records, because an equal
    /// size counts, giving level 2. 8000 passes three, one beyond the last record, so the last
    /// record's level 2 applies while the text still shows the uncapped 3.
    /// </summary>
    [Theory]
    [InlineData(1500, 1, "RAM: 1500 Level 1")]
    [InlineData(8000, 2, "RAM: 8000 Level 3")]
    [InlineData(512, 0, "RAM: 512 Level 0")]
    [InlineData(2048, 2, "RAM: 2048 Level 2")]
    public void The_quality_level_follows_the_memory_size(int memory, int level, string info)
    {
        using var bed = new SdkCoreTestBed();
        QualityRecords(bed);
        Device.Info.OverrideSystemMemory(memory);
        var setup = new SceneObject("CustomQualitySetup").AddComponent<QualitySetup>();
        bed.Host.Step(2);

        Assert.Equal(level, bed.Host.Runtime.Quality.Level);
        // Holds only while each record's level and limit sum to 2: level 0 goes with limit 2,
        // level 2 with limit 0.
        Assert.Equal(2 - level, bed.Host.Runtime.Quality.TextureLimit);
        Assert.Equal(info, setup.testInfo);
        Assert.Equal([1024, 2048, 4096], setup.customQualitySettings.Select(s => s.ram));
    }

    [Fact]
    public void Custom_mode_from_the_resource_manager_leaves_the_texture_limit_alone_and_a_second_setup_removes_itself()
    {
        using var bed = new SdkCoreTestBed();
        QualityRecords(bed);
        Device.Info.OverrideSystemMemory(512);
        // No record holds 3, so any write of the limit would show; the record chosen for 512 would
        // set 2.
        bed.Host.Runtime.Quality.TextureLimit = 3;
        QualitySetup.customCodeEnable = true;
        QualitySetup.ccCustomMode = true;
        new SceneObject("CustomQualitySetup").AddComponent<QualitySetup>();
        var second = new SceneObject("Second").AddComponent<QualitySetup>();
        bed.Host.Step(2);

        Assert.Equal(0, bed.Host.Runtime.Quality.Level);
        Assert.Equal(3, bed.Host.Runtime.Quality.TextureLimit);
        Assert.True(second.Owner.IsDestroyed);
        Assert.True(QualitySetup.used);
    }

    [Fact]
    public void Without_quality_records_the_quality_stays()
    {
        using var bed = new SdkCoreTestBed();
        // Removes the key itself rather than leaving an empty list, so this covers an absent
        // setting.
        bed.Mutate("am_project.txt", v => ((Dictionary<string, object?>)v["project_info"]!).Remove("quality_settings"));
        int before = bed.Host.Runtime.Quality.Level;
        var setup = new SceneObject("CustomQualitySetup").AddComponent<QualitySetup>();
        bed.Host.Step(2);
        Assert.Equal(before, bed.Host.Runtime.Quality.Level);
        Assert.Equal("", setup.testInfo);
    }

    /// <summary>
    /// Long side over short side decides, so both orientations give one class: 2048/1536 is 1.33,
    /// 1920/1080 is 1.78 and 2436/1125 is 2.17. At 1.6 the ratio is not enough and the amazon flag
    /// picks between Amazon and Other. A 0 × 0 screen has no ratio and must still yield Other.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, false, DeviceTypeChecker.DeviceType.Ipad)]
    [InlineData(1536, 2048, false, DeviceTypeChecker.DeviceType.Ipad)]
    [InlineData(1920, 1080, false, DeviceTypeChecker.DeviceType.Iphone)]
    [InlineData(1080, 1920, false, DeviceTypeChecker.DeviceType.Iphone)]
    [InlineData(2436, 1125, false, DeviceTypeChecker.DeviceType.IphoneX)]
    [InlineData(1280, 800, true, DeviceTypeChecker.DeviceType.Amazon)]
    [InlineData(1280, 800, false, DeviceTypeChecker.DeviceType.Other)]
    [InlineData(0, 0, false, DeviceTypeChecker.DeviceType.Other)]
    public void Screens_are_classed_by_their_aspect_ratio(int width, int height, bool amazon, DeviceTypeChecker.DeviceType expected) =>
        Assert.Equal(expected, DeviceTypeChecker.Classify(width, height, amazon));

    /// <summary>
    /// The first id contains both "amazon" and "ios" and must give amazon, so the amazon check has
    /// to win over the iOS one. An id with no known platform gives unknown, not an exception.
    /// </summary>
    [Theory]
    [InlineData("knockout_amazon_ios", WebTools.DeviceType.amazon)]
    [InlineData("knockout_ios", WebTools.DeviceType.iOS)]
    [InlineData("knockout_google_play", WebTools.DeviceType.googlePlay)]
    [InlineData("knockout_league_windows_desktop", WebTools.DeviceType.windowsDesktop)]
    [InlineData("knockout_mac", WebTools.DeviceType.mac)]
    [InlineData("knockout_linux", WebTools.DeviceType.unknown)]
    public void The_store_platform_comes_from_the_inner_id(string innerId, WebTools.DeviceType expected) =>
        Assert.Equal(expected, WebTools.DeviceDetector.FromInnerId(innerId));

    [Fact]
    public void The_platform_and_the_amazon_test_read_the_loaded_build_parameters()
    {
        using var bed = new SdkCoreTestBed();
        Assert.False(DeviceTypeChecker.IsAmazon());
        Assert.Equal(WebTools.DeviceType.unknown, WebTools.DeviceDetector.GetDeviceType());

        bed.StartReader();
        Assert.Equal(WebTools.DeviceType.windowsDesktop, WebTools.DeviceDetector.GetDeviceType());
        Assert.Equal("knockout_league_windows_desktop", WebTools.DeviceDetector.innerID);
        // The static field keeps its initial value even after the platform was worked out; the
        // answer comes from the method's return value.
        Assert.Equal(WebTools.DeviceType.notInited, WebTools.DeviceDetector.deviceType);
    }
}
