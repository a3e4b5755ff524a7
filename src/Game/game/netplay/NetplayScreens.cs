using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Netplay;

/// <summary>The templates of the network play screens, set by the app's layouts when the menu scene is built.</summary>
public sealed class NetplayScreens
{
    private static readonly RuntimeLocal<NetplayScreens> Shared = new(() => new NetplayScreens());

    /// <summary>The current runtime's templates; templates still deferred are built first.</summary>
    public static NetplayScreens Current
    {
        get
        {
            FightController.config.guiOptions.BuildDeferred();
            return Shared.Value;
        }
    }

    /// <summary>The templates as set, without building deferred ones (for the builders themselves).</summary>
    public static NetplayScreens Templates => Shared.Value;

    /// <summary>The network menu: host, join, search.</summary>
    public ScreenBase? Menu { get; set; }
    /// <summary>The fighter choice of the two connected players.</summary>
    public ScreenBase? Pick { get; set; }
    /// <summary>The overlay over a running network fight: resume or leave.</summary>
    public ScreenBase? MatchMenu { get; set; }
    /// <summary>The result overlay after a network match.</summary>
    public ScreenBase? Result { get; set; }
    /// <summary>The ping and rollback indicator shown over a network fight.</summary>
    public SceneObject? Indicator { get; set; }
}
