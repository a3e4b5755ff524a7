namespace KnockoutLeague.Engine;

/// <summary>
/// On-screen buttons registered by name (such as "P1Button1"): on-screen controls press and release them,
/// game code reads them like keys. A press counts as went-down for the whole frame in which it happened, so a short tap is never lost.
/// </summary>
public sealed class VirtualButtons
{
    private readonly Dictionary<string, bool> held = new(StringComparer.Ordinal);
    private readonly HashSet<string> previous = new(StringComparer.Ordinal);
    private readonly HashSet<string> pressedThisFrame = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => held.Keys;

    public void Register(string name) => held.TryAdd(name, false);
    public bool IsRegistered(string name) => held.ContainsKey(name);

    public void Set(string name, bool down)
    {
        held.TryGetValue(name, out var was);
        held[name] = down;
        if (down && !was) pressedThisFrame.Add(name);
    }

    public bool Get(string name) => held.TryGetValue(name, out var v) && v;
    public bool GetDown(string name) => pressedThisFrame.Contains(name) || (Get(name) && !previous.Contains(name));

    internal void EndFrame()
    {
        previous.Clear();
        foreach (var (k, v) in held) if (v) previous.Add(k);
        pressedThisFrame.Clear();
    }

    public void ReleaseAll()
    {
        foreach (var k in held.Keys.ToArray()) held[k] = false;
    }
}
