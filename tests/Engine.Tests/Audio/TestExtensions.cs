namespace KnockoutLeague.Engine.Tests.Audio;

/// <summary>Lets a test run a step in the middle of a fluent expression.</summary>
internal static class TestExtensions
{
    public static T Also<T>(this T value, Action<T> action)
    {
        action(value);
        return value;
    }
}
