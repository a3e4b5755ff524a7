namespace KnockoutLeague.Engine.Raylib;

/// <summary>Finds the system's TrueType files for the four faces in the usual font folders.</summary>
public static class FontLocator
{
    // One array per face; a switch, as a dictionary keyed by the enum makes the runtime compile its comparer at start.
    private static readonly string[] NormalFiles = ["DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf", "Arial.ttf", "arial.ttf", "segoeui.ttf"];
    private static readonly string[] BoldFiles = ["DejaVuSans-Bold.ttf", "NotoSans-Bold.ttf", "LiberationSans-Bold.ttf", "Arial Bold.ttf", "arialbd.ttf", "segoeuib.ttf"];
    private static readonly string[] ItalicFiles = ["DejaVuSans-Oblique.ttf", "NotoSans-Italic.ttf", "LiberationSans-Italic.ttf", "Arial Italic.ttf", "ariali.ttf", "segoeuii.ttf"];
    private static readonly string[] BoldItalicFiles = ["DejaVuSans-BoldOblique.ttf", "NotoSans-BoldItalic.ttf", "LiberationSans-BoldItalic.ttf", "Arial Bold Italic.ttf", "arialbi.ttf", "segoeuiz.ttf"];

    private static string[] Candidates(FontStyle style) => style switch
    {
        FontStyle.Bold => BoldFiles,
        FontStyle.Italic => ItalicFiles,
        FontStyle.BoldItalic => BoldItalicFiles,
        _ => NormalFiles,
    };

    /// <summary>The font folders of this platform, most specific first; an extra folder can be put in front.</summary>
    public static IReadOnlyList<string> Folders(string? extra = null)
    {
        var list = new List<string>();
        if (!string.IsNullOrEmpty(extra)) list.Add(extra);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            list.Add(Environment.GetFolderPath(Environment.SpecialFolder.Fonts));
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            list.Add(System.IO.Path.Combine(local, "Microsoft", "Windows", "Fonts"));
        }
        else if (OperatingSystem.IsMacOS())
        {
            list.Add(System.IO.Path.Combine(home, "Library", "Fonts"));
            list.Add("/Library/Fonts");
            list.Add("/System/Library/Fonts");
            list.Add("/System/Library/Fonts/Supplemental");
        }
        else
        {
            // The Debian folder first: it is where the font almost always is, and it spares a walk of the tree.
            list.Add("/usr/share/fonts/truetype/dejavu");
            var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            list.Add(System.IO.Path.Combine(string.IsNullOrEmpty(dataHome) ? System.IO.Path.Combine(home, ".local", "share") : dataHome, "fonts"));
            list.Add(System.IO.Path.Combine(home, ".fonts"));
            list.Add("/usr/local/share/fonts");
            list.Add("/usr/share/fonts");
        }
        return list;
    }

    /// <summary>The file of a face, or null when none of the known families is installed.</summary>
    public static string? Find(FontStyle style, IReadOnlyList<string> folders)
    {
        foreach (var name in Candidates(style))
            foreach (var folder in folders)
            {
                var direct = System.IO.Path.Combine(folder, name);
                if (File.Exists(direct)) return direct;
            }
        foreach (var name in Candidates(style))
            foreach (var folder in folders)
            {
                var found = SearchTree(folder, name, depth: 3);
                if (found != null) return found;
            }
        return null;
    }

    private static string? SearchTree(string folder, string name, int depth)
    {
        if (depth < 0 || !Directory.Exists(folder)) return null;
        try
        {
            foreach (var sub in Directory.EnumerateDirectories(folder))
            {
                var direct = System.IO.Path.Combine(sub, name);
                if (File.Exists(direct)) return direct;
                var deeper = SearchTree(sub, name, depth - 1);
                if (deeper != null) return deeper;
            }
        }
        catch (Exception ex) when (ex is UnauthorizedAccessException or IOException)
        {
            // An unreadable folder is simply not searched.
        }
        return null;
    }
}
