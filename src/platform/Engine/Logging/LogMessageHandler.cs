namespace KnockoutLeague.Engine;

/// <summary>Receives every message written to the engine's log, on the thread that wrote it.</summary>
public delegate void LogMessageHandler(string text, string stackTrace, LogType type);
