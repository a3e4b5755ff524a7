using Xunit;
using Xunit.Abstractions;

namespace KnockoutLeague.Window.Tests;

/// <summary>
/// Starts the scenario classes marked <see cref="LongScenarioAttribute"/> before the others. The run lasts as long
/// as its longest scenario as long as that one starts at once; the short ones share the remaining threads.
/// </summary>
public sealed class LongScenariosFirst : ITestCollectionOrderer
{
    private const string Prefix = "Test collection for ";

    /// <inheritdoc />
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(collection => IsLong(collection) ? 0 : 1).ThenBy(collection => collection.DisplayName, StringComparer.Ordinal);

    private static bool IsLong(ITestCollection collection)
    {
        var name = collection.DisplayName.StartsWith(Prefix, StringComparison.Ordinal) ? collection.DisplayName[Prefix.Length..] : collection.DisplayName;
        return typeof(LongScenariosFirst).Assembly.GetType(name)?.IsDefined(typeof(LongScenarioAttribute), inherit: false) == true;
    }
}
