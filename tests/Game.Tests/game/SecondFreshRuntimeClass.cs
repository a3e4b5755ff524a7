namespace KnockoutLeague.Game.Tests.game;

/// <summary>One of the two classes that must not see each other's game (see <see cref="FreshRuntimeCheck"/>).</summary>
public sealed class SecondFreshRuntimeClass : FreshRuntimeCheck;
