/// <summary>The size of the log console's window.</summary>
public enum WindowSize
{
    /// <summary>The whole screen less a margin.</summary>
    FullScreen = 0,
    /// <summary>Half the screen.</summary>
    HalfSize = 1,
}
