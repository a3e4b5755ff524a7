using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

/// <summary>The no-internet overlay with sub-screens (pages) of its own.</summary>
public class DefaultNoInternetScreen : NoInternetScreen
{
    /// <summary>The sub-screens; set in the layout.</summary>
    public ScreenBase[] screens = Array.Empty<ScreenBase>();

    /// <summary>Index of the sub-screen shown, −1 for none.</summary>
    public int currentScreen = -1;

    /// <summary>While true, the current sub-screen gets no steps or options.</summary>
    public bool confirmationDialogVisible;

    /// <inheritdoc />
    public override void OnShow()
    {
        base.OnShow();
        confirmationDialogVisible = false;
        if (screens.Length > 0) GoToScreen(0);
    }

    /// <inheritdoc />
    public override void OnHide()
    {
        confirmationDialogVisible = false;
        if (Current is { } s) HideScreen(s);
        base.OnHide();
    }

    /// <inheritdoc />
    public override void DoFixedUpdate()
    {
        base.DoFixedUpdate();
        if (!confirmationDialogVisible) Current?.DoFixedUpdate();
    }

    /// <inheritdoc />
    public override void SelectOption(int option, int player)
    {
        if (!confirmationDialogVisible) Current?.SelectOption(option, player);
    }

    /// <summary>Shows sub-screen <paramref name="index"/> and hides the others.</summary>
    public void GoToScreen(int index)
    {
        for (var i = 0; i < screens.Length; i++)
        {
            if (i == index) ShowScreen(screens[i]);
            else HideScreen(screens[i]);
        }
        currentScreen = index;
    }

    /// <summary>Activates a sub-screen and calls its show hook.</summary>
    public void ShowScreen(ScreenBase screen)
    {
        screen.Owner.SetActive(true);
        screen.OnShow();
    }

    /// <summary>Calls a sub-screen's hide hook and deactivates it.</summary>
    public void HideScreen(ScreenBase screen)
    {
        screen.OnHide();
        screen.Owner.SetActive(false);
    }

    /// <summary>True when the sub-screen's object is active.</summary>
    public bool IsVisible(ScreenBase screen) => screen.Owner.ActiveInHierarchy;

    private ScreenBase? Current =>
        currentScreen >= 0 && currentScreen < screens.Length && Component.IsAlive(screens[currentScreen]) ? screens[currentScreen] : null;
}
