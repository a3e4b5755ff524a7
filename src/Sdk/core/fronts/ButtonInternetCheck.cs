using DedoRor.Store;
using KnockoutLeague.Sdk.Core.Fronts;

/// <summary>
/// A button add-on: on every click, when the device has no network path (<see cref="InternetChecker.IsInternetEnabled"/>),
/// it shows the no-internet notice (<see cref="NoInternetNotice"/>); with a connection it does nothing.
/// </summary>
public sealed class ButtonInternetCheck : AbstractButtonView
{
    /// <inheritdoc />
    protected override void OnButtonClicked()
    {
        if (!InternetChecker.IsInternetEnabled)
        {
            NoInternetNotice.Show();
        }
    }
}
