namespace KnockoutLeague.Engine;

/// <summary>
/// A random id made once per installation and kept in the file "install-id" of the data folder; without a data
/// folder a new one is made for each run. A damaged file is replaced (and logged).
/// </summary>
public static class InstallId
{
    /// <summary>File name of the id inside the data folder.</summary>
    public const string FileName = "install-id";

    /// <summary>The id of the installation in <paramref name="dataFolder"/> (32 hex digits), made on first use.</summary>
    public static string Get(string? dataFolder)
    {
        if (dataFolder == null) return Guid.NewGuid().ToString("N");
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                if (Guid.TryParseExact(text, "N", out var id)) return id.ToString("N");
                Log.Warning($"Device: the install id in {FileName} is unreadable; a new one is made.");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Device: could not read {FileName}: {ex.Message}; a new install id is made.");
        }

        var made = Guid.NewGuid().ToString("N");
        try
        {
            AtomicFile.Write(path, System.Text.Encoding.ASCII.GetBytes(made + "\n"));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Device: could not store the install id: {ex.Message}; it lasts for this run only.");
        }
        return made;
    }
}
