namespace VizizivOza;

/// <summary>The analytics manager's static state in one engine runtime: a new runtime starts with none of it.</summary>
internal sealed class EventManagerState
{
    public EventManager? Instance;
    public OrderedDictionary<string, string>? CustomData;
    public CachedLogEvents? Cache;
    public bool CustomCodeEnable;
    public bool CcDebugMode;
    public bool CcDebugMenu;
    public Menu? Menu;
}
