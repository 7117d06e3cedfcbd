namespace Volkara.Platform.UI.Events;

/// <summary>The keys the UI routes: back or close, confirm, and the arrows.</summary>
public enum UIKey
{
    Escape,
    Enter,
    Up,
    Down,
    Left,
    Right,
}
