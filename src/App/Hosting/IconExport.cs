using KnockoutLeague.Engine.Raylib;

namespace KnockoutLeague.App;

/// <summary><c>--export-icons DIR</c>: the icon in every desktop size, in the icon theme's folder layout, for the packages.</summary>
public static class IconExport
{
    /// <summary>The icon's name in the desktop's icon theme and in the launcher entry.</summary>
    public const string IconName = "knockout-league";

    /// <summary>Writes DIR/hicolor/NxN/apps/knockout-league.png for each size; returns the exit code.</summary>
    public static int Write(string folder)
    {
        try
        {
            foreach (var size in AppIcon.DesktopSizes)
            {
                var target = Path.Combine(folder, "hicolor", $"{size}x{size}", "apps");
                Directory.CreateDirectory(target);
                var path = Path.Combine(target, IconName + ".png");
                if (!IconFiles.SavePng(AppIcon.Paint(size), path)) return Program.Fail($"could not write '{path}'", 1);
            }
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Program.Fail($"could not write the icons into '{folder}': {ex.Message}", 1);
        }
    }
}
