namespace KnockoutLeague.Engine;

/// <summary>A bundle that is not in our format, or whose manifest does not match its content.</summary>
public sealed class BundleFormatException : Exception
{
    public BundleFormatException(string message) : base(message)
    {
    }
}
