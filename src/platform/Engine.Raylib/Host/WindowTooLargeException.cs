namespace KnockoutLeague.Engine.Raylib;

/// <summary>The window asked for is larger than the largest monitor; it was never shown.</summary>
public sealed class WindowTooLargeException : InvalidOperationException
{
    public WindowTooLargeException(int largestWidth, int largestHeight)
        : base($"the window is larger than the largest monitor ({largestWidth}x{largestHeight})")
    {
        LargestWidth = largestWidth;
        LargestHeight = largestHeight;
    }

    /// <summary>Width of the largest monitor, in pixels.</summary>
    public int LargestWidth { get; }

    /// <summary>Height of the largest monitor, in pixels.</summary>
    public int LargestHeight { get; }
}
