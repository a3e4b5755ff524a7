namespace WebTools;

/// <summary>The store platform of the build.</summary>
public enum DeviceType
{
    notInited = -1,
    unknown = 0,
    iOS = 1,
    mac = 2,
    googlePlay = 3,
    amazon = 4,
    windowsPhone = 5,
    windowsDesktop = 6,
}
