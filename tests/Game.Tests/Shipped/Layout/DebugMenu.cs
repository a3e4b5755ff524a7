using System.Collections;
using System.Reflection;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.Tests.Shipped.Layout;

/// <summary>
/// A debug menu of the shipped game, found by the SDK's convention rather than by name: a live component with a public
/// <c>bool DebugMenu</c> switch and a <c>CloseDebugMenu()</c>, whose menu object (held by the component or its type)
/// has a <c>mainMenuFolder</c> whose folders list their <c>menuFolders</c>, a <c>stackCalls</c> stack of open folders and
/// <c>Reset()</c>. A
/// new debug menu built that way joins the layout tour with no code of its own.
/// </summary>
public sealed class DebugMenu
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
    private readonly Component owner;
    private readonly FieldInfo toggle;

    private DebugMenu(Component owner, FieldInfo toggle)
    {
        this.owner = owner;
        this.toggle = toggle;
    }

    /// <summary>The type of the component that owns the menu.</summary>
    public string Name => owner.GetType().Name;

    /// <summary>Every live component with the switch.</summary>
    public static List<DebugMenu> FindAll() =>
        SceneObject.FindComponents<Component>()
            .Select(c => (c, f: c.GetType().GetField("DebugMenu", BindingFlags.Public | BindingFlags.Instance)))
            .Where(p => p.f?.FieldType == typeof(bool) && p.c.GetType().GetMethod("CloseDebugMenu", Type.EmptyTypes) != null)
            .Select(p => new DebugMenu(p.c, p.f!))
            .ToList();

    /// <summary>
    /// Switches the menu on; the owner draws it from the next GUI pass. Where the resource manager drives the SDK, the
    /// owner takes its switch from its static <c>ccDebugMenu</c> and the manager's debug menu draws it: the menu is opened
    /// there, on the owner's page.
    /// </summary>
    public void Open()
    {
        toggle.SetValue(owner, true);
        if (Manager() is not { } manager) return;
        SetDrivenSwitch(true);
        manager.debugMenu = true;
        manager.debugMenuState = owner is ZURodivi.ZURodivi ? DebugMenuState.ZuRodivi : DebugMenuState.VizizivOza;
    }

    /// <summary>Switches it off, back on its main folder.</summary>
    public void Close()
    {
        if (Manager() is { } manager)
        {
            SetDrivenSwitch(false);
            manager.debugMenu = false;
            manager.debugMenuState = DebugMenuState.Main;
        }

        owner.GetType().GetMethod("CloseDebugMenu", Type.EmptyTypes)!.Invoke(owner, null);
    }

    private CustomResourcesManager? Manager() =>
        CustomResourcesManager.Instance is { } manager && Component.IsAlive(manager)
        && owner.GetType().GetProperty("customCodeEnable", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) is true
            ? manager
            : null;

    private void SetDrivenSwitch(bool on) =>
        owner.GetType().GetProperty("ccDebugMenu", BindingFlags.Public | BindingFlags.Static)?.SetValue(null, on);

    /// <summary>
    /// Opens every folder of the tree (those with entries of their own), depth first, and calls <paramref name="visit"/>
    /// with its path ("AD API / Banner") while it is on top; the menu ends on its main folder. Nothing happens when the
    /// menu object cannot be found (it is made on its first draw).
    /// </summary>
    public void ForEachFolder(Action<string> visit)
    {
        if (MenuObject() is not { } menu) return;
        var type = menu.GetType();
        var stack = type.GetField("stackCalls", Members)!.GetValue(menu)!;
        var push = stack.GetType().GetMethod("Push")!;
        var pop = stack.GetType().GetMethod("Pop")!;
        void Walk(object folder, string path)
        {
            foreach (var child in Entries(folder).Where(f => Entries(f).Any()))
            {
                var name = (string)child.GetType().GetField("name", Members)!.GetValue(child)!;
                var here = path.Length == 0 ? name : path + " / " + name;
                push.Invoke(stack, [child]);
                visit(here);
                Walk(child, here);
                pop.Invoke(stack, null);
            }
        }
        Walk(type.GetField("mainMenuFolder", Members)!.GetValue(menu)!, "");
        type.GetMethod("Reset", Type.EmptyTypes)!.Invoke(menu, null);
    }

    private static IEnumerable<object> Entries(object folder) =>
        ((IEnumerable?)folder.GetType().GetField("menuFolders", Members)?.GetValue(folder))?.Cast<object>() ?? [];

    // The menu object: a field or property of the owner (or a static one of its type) whose type has a main folder.
    private object? MenuObject()
    {
        var type = owner.GetType();
        var held = type.GetFields(Members).Select(f => f.GetValue(f.IsStatic ? null : owner))
            .Concat(type.GetProperties(Members).Where(p => p.GetIndexParameters().Length == 0)
                .Select(p => p.GetValue(p.GetMethod!.IsStatic ? null : owner)));
        return held.FirstOrDefault(v => v?.GetType().GetField("mainMenuFolder", Members) != null);
    }
}
