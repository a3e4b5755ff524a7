namespace KnockoutLeague.Window.Tests;

/// <summary>Marks a scenario class whose fights take minutes: such classes start first, so the short ones fill in beside them.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LongScenarioAttribute : Attribute;
