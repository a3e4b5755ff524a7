namespace KnockoutLeague.Sdk.Services;

/// <summary>
/// The resource manager's static state in one engine runtime: the live manager, the start-up flags and the callbacks
/// waiting on the gate. A new runtime starts with the gate shut.
/// </summary>
internal sealed class CustomResourcesManagerState
{
    /// <summary>The live manager, or null.</summary>
    public CustomResourcesManager? Instance;

    /// <summary>The start step has been taken (or is about to be, after the short wait of the event console).</summary>
    public bool isLoadScript;

    /// <summary>The gate is open; it never shuts again in this runtime.</summary>
    public bool isInit;

    /// <summary>Plug-in loading is under way.</summary>
    public bool isLoading;

    /// <summary>The plug-in hosts were created; a later configuration notice creates none again.</summary>
    public bool pluginsCreated;

    /// <summary>The callbacks waiting on the gate, in the order they were added.</summary>
    public Action? EndInit;
}
