using System.Reflection;
using KnockoutLeague.App;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Screens;

namespace KnockoutLeague.Game.Tests.Shipped.Layout;

/// <summary>
/// The screen templates the shipped game holds once its menu scene is built: every screen slot of the engine's
/// configuration, then every screen template the app's layout classes keep beside it (overlays no slot holds), then
/// every template a screen's own link opens (the options' controls page). A screen that a layout adds in any of these
/// places is found here without a list to extend.
/// </summary>
public static class ShippedScreens
{
    /// <summary>The templates by the name of the slot or member that holds them, slots first, each template once.</summary>
    public static IEnumerable<(string Name, ScreenBase Template)> All(FightConfig config)
    {
        var seen = new HashSet<ScreenBase>(ReferenceEqualityComparer.Instance);
        // The slots are properties (reading one builds the deferred templates) or, in older configurations, fields.
        const BindingFlags members = BindingFlags.Public | BindingFlags.Instance;
        var slots = typeof(GuiOptions).GetProperties(members).Where(p => typeof(ScreenBase).IsAssignableFrom(p.PropertyType))
            .Select(p => (p.Name, p.GetValue(config.guiOptions)))
            .Concat(typeof(GuiOptions).GetFields(members).Where(f => typeof(ScreenBase).IsAssignableFrom(f.FieldType))
                .Select(f => (f.Name, f.GetValue(config.guiOptions))));
        foreach (var (name, value) in slots)
            if (value is ScreenBase slot && seen.Add(slot))
                yield return (name, slot);

        const BindingFlags statics = BindingFlags.Public | BindingFlags.Static;
        foreach (var type in typeof(SceneCatalog).Assembly.GetTypes().OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            var held = type.GetProperties(statics).Where(p => typeof(ScreenBase).IsAssignableFrom(p.PropertyType)).Select(p => (p.Name, p.GetValue(null)))
                .Concat(type.GetFields(statics).Where(f => typeof(ScreenBase).IsAssignableFrom(f.FieldType)).Select(f => (f.Name, f.GetValue(null))));
            foreach (var (name, value) in held)
                if (value is ScreenBase template && seen.Add(template))
                    yield return (type.Name + "." + name, template);
        }

        foreach (var screen in seen.ToArray())
            foreach (var link in screen.Owner.GetComponentsInChildren<ScreenLink>(includeInactive: true))
                if (link.target is { } linked && seen.Add(linked))
                    yield return (screen.Owner.Name + "." + link.Owner.Name, linked);
    }
}
