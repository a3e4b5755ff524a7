namespace KnockoutLeague.Engine;

/// <summary>The GUI context with its control families, kept together per runtime.</summary>
internal sealed class GuiParts
{
    public GuiParts(GuiContext context)
    {
        Context = context;
        Controls = new GuiControls(context);
        Windows = new GuiWindows(context);
        ScrollViews = new GuiScrollViews(context);
    }

    public GuiContext Context { get; }
    public GuiControls Controls { get; }
    public GuiWindows Windows { get; }
    public GuiScrollViews ScrollViews { get; }

    /// <summary>The current runtime's GUI during its pass; otherwise null (logged once by the context).</summary>
    public static GuiParts? InPass(string call)
    {
        var rt = EngineRuntime.CurrentOrNull;
        if (rt == null) return null;
        var parts = Of(rt);
        return parts.Context.Ready(call) ? parts : null;
    }

    public static GuiParts Of(EngineRuntime runtime)
    {
        var existing = runtime.Services.Get<GuiParts>();
        if (existing != null) return existing;
        var parts = new GuiParts(GuiContext.Install(runtime));
        runtime.Services.Set(parts);
        return parts;
    }
}
