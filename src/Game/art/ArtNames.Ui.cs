namespace Volkara.Game.Art;

public static partial class ArtNames
{
    public static readonly IReadOnlyList<string> ButtonColours = ["Green", "Blue", "Orange", "Red", "Grey"];
    public static readonly IReadOnlyList<string> PanelColours = ["Cream", "Blue", "Purple", "Dark", "White"];
    public static readonly IReadOnlyList<string> BarColours = ["Green", "Red", "Yellow", "Blue"];
    public static readonly IReadOnlyList<string> RibbonColours = ["Red", "Blue", "Gold"];
    public const int RarityCount = 5;

    public const string PanelInset = "Panel_Inset";
    public const string PanelTint = "Panel_Tint";
    public const string FrameTint = "Frame_Tint";
    public const string BarBack = "Bar_Back";
    public const string BarHp = "Bar_Hp";
    public const string TabSelected = "Tab_Selected";
    public const string TabUnselected = "Tab_Unselected";

    /// <summary>The tutorial's pointing glove, its tip at the bottom, and the same glove tapping.</summary>
    public const string TutorialFinger = "Tutorial_Finger";
    public const string TutorialFingerPressed = "Tutorial_Finger_Pressed";

    /// <summary>A nine-slice button of one of <see cref="ButtonColours"/>, in its normal or pressed look.</summary>
    public static string Button(string colour, bool pressed = false) => "Button_" + colour + (pressed ? "_Pressed" : "");

    public static string RoundButton(string colour, bool pressed = false) => "ButtonRound_" + colour + (pressed ? "_Pressed" : "");

    public static string Panel(string colour) => "Panel_" + colour;

    public static string BarFill(string colour) => "Bar_Fill_" + colour;

    public static string Ribbon(string colour) => "Ribbon_" + colour;

    /// <summary>A card frame for rarity 1 (common) to <see cref="RarityCount"/>.</summary>
    public static string RarityFrame(int rarity) => "Frame_Rarity_" + rarity;
}
