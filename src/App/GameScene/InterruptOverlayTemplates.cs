using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.App;

/// <summary>The templates of the interrupt overlays, built once per configuration.</summary>
public static class InterruptOverlayTemplates
{
    private static readonly RuntimeLocal<BeggarScreen?> BeggarTemplate = new();

    /// <summary>The beggar overlay's template (no configuration slot holds it); set by <see cref="Register"/>, per engine runtime.</summary>
    public static BeggarScreen? Beggar { get => BeggarTemplate.Value; private set => BeggarTemplate.Value = value; }

    /// <summary>
    /// Builds the no-internet, notification and beggar overlays and puts the first two into the configuration's
    /// screen slots; slots the scene already filled are kept. Call it with <c>GameFlow.Install</c>, before the
    /// controller starts.
    /// </summary>
    public static void Register(FightConfig config)
    {
        var gui = config.guiOptions;
        gui.noInternetScreen ??= NoInternetLayout.Build();
        gui.notificationScreen ??= NotificationLayout.Build();
        Beggar = BeggarLayout.Build();
    }
}
