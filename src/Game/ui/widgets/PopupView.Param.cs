public sealed partial class PopupView
{
    /// <summary>
    /// What a popup shows. An empty or absent button title means no such button. The caller owns it;
    /// the service keeps it on its stack until it is closed and compares it by identity.
    /// </summary>
    public sealed class Param
    {
        public bool showWifiIcon;
        public bool hideLeftTopCancelButton;
        public string? title;
        public string? message;
        public string? okButtonTitle;
        public string? cancelButtonTitle;
        public Action? onOkClicked;
        public Action? onCancelClicked;
    }

    /// <summary>The rows of a popup's table, top to bottom.</summary>
    public enum CellType
    {
        Header = 0,
        WifiIcon = 1,
        TextBody = 2,
        Footer = 3,
    }
}
