/// <summary>One element of am_project.txt's "quality_settings": from how much memory on, which quality level and texture limit.</summary>
/// <param name="ram">Device memory in megabytes from which the record applies.</param>
/// <param name="qualityLevel">The graphics quality level.</param>
/// <param name="masterTextureLimit">The texture-size limit.</param>
public readonly record struct CustomQualitySetting(int ram, int qualityLevel, int masterTextureLimit);
