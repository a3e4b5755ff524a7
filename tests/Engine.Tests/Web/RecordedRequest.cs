namespace KnockoutLeague.Engine.Tests.Web;

/// <summary>What the local server received: method, path, body text and headers.</summary>
public sealed record RecordedRequest(string Method, string Path, string Body, IReadOnlyDictionary<string, string> Headers);
