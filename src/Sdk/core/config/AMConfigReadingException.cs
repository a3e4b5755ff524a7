namespace KnockoutLeague.Sdk.Core.Config;

/// <summary>
/// A configuration value of the wrong JSON type, or a structure that cannot be read at all; the reader reports it as
/// "File reading error! Message: " and the message.
/// </summary>
public sealed class AMConfigReadingException : Exception
{
    /// <summary>Creates the failure with its text.</summary>
    public AMConfigReadingException(string message)
        : base(message)
    {
    }
}
