namespace VizizivOza;

/// <summary>A notification of the analytics manager: handlers take no arguments.</summary>
public delegate void EmptyEventHandler();
