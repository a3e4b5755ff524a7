namespace KnockoutLeague.Engine;

/// <summary>A message from native code: the object it is for, the method to call and its one text argument.</summary>
public readonly record struct NativeMessage(string ObjectName, string MethodName, string Argument);
