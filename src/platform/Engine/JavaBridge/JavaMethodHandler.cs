namespace KnockoutLeague.Engine;

/// <summary>
/// The C# side of a Java method or constructor. It gets the call's arguments already converted (see
/// <see cref="JavaCall"/>) and returns the result as a .NET value: null for void, a bool, an int, a string, a
/// <see cref="JavaHashMap"/> or a <see cref="JavaObject"/>. A constructor returns the new object's state.
/// </summary>
public delegate object? JavaMethodHandler(JavaCall call);
