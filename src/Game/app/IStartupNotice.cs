/// <summary>
/// How start-up tells the player something before any screen is up: a modal notice with one button.
/// Closing it by the button or by cancelling (Esc) calls <c>onClosed</c> once.
/// </summary>
public interface IStartupNotice
{
    void Open(string message, string buttonTitle, bool showWifiIcon, Action onClosed);
}
