using System.Net;

namespace KnockoutLeague.Fighting.Netplay.Transport;

/// <summary>A hosted game that answered a search: its name and where to join it.</summary>
public sealed record FoundGame(string Name, IPEndPoint EndPoint);
