namespace CustomQualitySetup;

/// <summary>One quality record: from how much memory on, which quality level and texture-size limit.</summary>
public sealed class CustomQualitySetting
{
    /// <summary>Device memory in megabytes from which the record applies.</summary>
    public int ram;
    /// <summary>Index of the engine's quality level.</summary>
    public int qualityLevel;
    /// <summary>The texture-size limit: 0 full size, 1 half, 2 quarter, and so on.</summary>
    public int overrideMasterTextureLevel;
}
