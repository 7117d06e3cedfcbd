namespace Volkara.Platform.UI.Events;

/// <summary>
/// The keys the UI routes: back or close, confirm, the arrows, the page and end keys of lists, and the
/// digits 1 to 3 that pick a home-screen tab.
/// </summary>
public enum UIKey
{
    Escape,
    Enter,
    Up,
    Down,
    Left,
    Right,
    PageUp,
    PageDown,
    Home,
    End,
    Digit1,
    Digit2,
    Digit3,
}

public static class UIKeyNames
{
    /// <summary>Reads a key's name as automation writes it: the member's name in any case, or a digit for <c>Digit1</c> to <c>Digit3</c>.</summary>
    public static bool TryParse(string name, out UIKey key)
    {
        if (name.Length == 1 && name[0] is >= '1' and <= '3')
        {
            key = UIKey.Digit1 + (name[0] - '1');
            return true;
        }
        return Enum.TryParse(name, ignoreCase: true, out key) && Enum.IsDefined(key) && !int.TryParse(name, out _);
    }

    public static string List => string.Join(", ", Enum.GetNames<UIKey>());
}
