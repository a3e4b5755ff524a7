using KnockoutLeague.Engine;

/// <summary>Classifies the screen by its aspect ratio for the UI scaling components.</summary>
public static class DeviceTypeChecker
{
    /// <summary>The screen classes.</summary>
    public enum DeviceType
    {
        Iphone = 0,
        IphoneX = 1,
        Ipad = 2,
        Amazon = 3,
        Other = 4,
    }

    /// <summary>The class of the current screen.</summary>
    public static DeviceType GetDeviceType() => Classify(Device.ScreenWidth, Device.ScreenHeight, IsAmazon());

    /// <summary>The class of a <paramref name="width"/> × <paramref name="height"/> screen; a screen without size is <see cref="DeviceType.Other"/>.</summary>
    public static DeviceType Classify(int width, int height, bool amazon)
    {
        if (width > 0 && height > 0)
        {
            float a = (float)width / height;
            if (Math.Abs(a - 4f / 3f) < 0.1f || Math.Abs(a - 0.75f) < 0.1f) return DeviceType.Ipad;
            if (Math.Abs(a - 16f / 9f) < 0.1f || Math.Abs(a - 0.5625f) < 0.1f) return DeviceType.Iphone;
            if ((long)width * 2 < height || (long)height * 2 < width) return DeviceType.IphoneX;
        }

        return amazon ? DeviceType.Amazon : DeviceType.Other;
    }

    /// <summary>Whether the build's inner id contains "amazon"; false while the build parameters are not loaded.</summary>
    public static bool IsAmazon() =>
        AMBuildParamsInside._loaded && AMBuildParamsInside.innerID.Contains("amazon", StringComparison.Ordinal);
}
