using static Raylib_cs.Raylib;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>Saves what the window shows as a PNG file; called after the frame was drawn, before it is presented.</summary>
internal static class ScreenshotWriter
{
    /// <summary>Writes the screen to <paramref name="path"/>; returns an error message, or null on success.</summary>
    public static string? Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // Pending batched shapes must reach the framebuffer before it is read back.
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            var image = LoadImageFromScreen();
            try
            {
                if (!ExportImage(image, full)) return $"could not write '{full}'";
            }
            finally
            {
                UnloadImage(image);
            }
            return File.Exists(full) ? null : $"could not write '{full}'";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ex.Message;
        }
    }

    /// <summary>A fresh file name for a screenshot taken now.</summary>
    public static string NewFileName() => $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png";
}
