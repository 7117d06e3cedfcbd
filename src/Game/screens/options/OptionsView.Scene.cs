/*
 * Builds the node tree of the options popup and fills the control fields that the rest of the view
 * works with. RegisterScene hands over a factory; when it runs, BuildScene lays the rows from top
 * to bottom, the sliders through VolumeRow and the buttons through SwitchRow, both of which title
 * their row through RowLabel. No event is connected here: StartWith does that, so the fields must
 * be filled before it runs.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

public sealed partial class OptionsView
{
    /// <summary>Above the pause view (50) and the home screens' overlay (60), below popups (100).</summary>
    public const int SortingOrder = 70;

    /// <summary>
    /// From the first row at 380 the others fall at 210, 40, -130 and -300, and one more step gives
    /// the -470 written out for Done. A new step or row means moving that button too.
    /// </summary>
    private const float RowStep = 170f;
    private const float LabelX = -230f;
    private const float ControlX = 170f;

    /// <summary>
    /// The atlas is looked up inside the lambda, so registering the scene does not need it to exist
    /// yet.
    /// </summary>
    public static void RegisterScene(GameRuntime runtime) =>
        runtime.Resources.RegisterTemplate(nameof(OptionsView), () => BuildScene(runtime.GetService<ArtAtlas>()));

    private static Node BuildScene(ArtAtlas? atlas)
    {
        var (root, view, panel) = OverlayPanel.Build<OptionsView>(atlas, SortingOrder, "OPTIONS", new Vector2(940f, 1240f));
        view._atlas = atlas;
        var y = 380f;
        (view._music, view._musicValue) = VolumeRow(panel, atlas, "Music", y);
        (view._effects, view._effectsValue) = VolumeRow(panel, atlas, "Effects", y -= RowStep);
        view._fullScreen = SwitchRow(panel, atlas, "FullScreen", "Full screen", y -= RowStep);
        view._verticalSync = SwitchRow(panel, atlas, "Vsync", "Vsync", y -= RowStep);
        // Blue stays whatever the cap is, because Show writes only this button's text, while it
        // swaps the picture of the two switches above.
        view._frameCap = SwitchRow(panel, atlas, "FrameCap", "Frame cap", y -= RowStep, "Blue");
        view._done = OverlayPanel.Button(panel, atlas, "OptionsDoneButton", "Blue", "Done", new Vector2(0f, -470f), new Vector2(460f, 140f), isBackKey: true);
        return root;
    }

    /// <summary>
    /// The node is named after the text without its spaces, so "Full screen" gives
    /// "FullscreenTitle".
    /// </summary>
    private static void RowLabel(Node panel, string text, float y)
    {
        var label = UiBuild.Label(panel, text.Replace(" ", "", StringComparison.Ordinal) + "Title", text, 52f, new Vector2(LabelX, y), new Vector2(380f, 90f), Color.White, TextAlignment.Left);
        label.Effects = TextEffects.Outline(OverlayPanel.Ink, 4f);
    }

    /// <summary>A slider from 0 to 1 with a round handle, and its value in per cent beside the title.</summary>
    private static (Slider, Label) VolumeRow(Node panel, ArtAtlas? atlas, string name, float y)
    {
        RowLabel(panel, name, y + 30f);
        // Empty until Show writes the percentage.
        var value = UiBuild.Label(panel, name + "Value", "", 40f, new Vector2(LabelX, y - 40f), new Vector2(380f, 60f), new Color(255, 226, 140), TextAlignment.Left);
        value.Effects = TextEffects.Outline(OverlayPanel.Ink, 3f);
        var back = UiBuild.Image(panel, name + "Slider", atlas?.Get(ArtNames.BarBack), new Vector2(ControlX, y), new Vector2(440f, 56f));
        // With the anchors stretched below, the negative size is an inset: a 440 by 56 bar leaves
        // 428 by 44 for the fill.
        var fillArea = UiBuild.Rect(back.Node, name + "SliderFillArea", Vector2.Zero, new Vector2(-12f, -12f));
        fillArea.AnchorMin = Vector2.Zero;
        fillArea.AnchorMax = Vector2.One;
        var fill = UiBuild.Stretch(fillArea.Node, name + "SliderFill").Node.AddComponent<Image>();
        fill.Sprite = atlas?.Get(ArtNames.BarFill("Yellow"));
        // A missing sprite fails the pattern as well and falls back to Simple.
        fill.Type = fill.Sprite is { IsSliced: true } ? ImageType.Sliced : ImageType.Simple;
        fill.RaycastTarget = false;
        // The slider moves this rectangle; the ball is its child, so it follows with a size of its
        // own.
        var handle = UiBuild.Rect(fillArea.Node, name + "SliderHandle", Vector2.Zero, new Vector2(80f, 20f));
        UiBuild.Image(handle.Node, name + "SliderHandleArt", atlas?.Get(ArtNames.Ball), Vector2.Zero, new Vector2(84f, 84f)).RaycastTarget = false;
        var slider = back.Node.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle;
        back.Node.AddComponent<HoverLook>();
        return (slider, value);
    }

    /// <summary>
    /// The caption starts empty and is written by Show, which finds it through the button's node
    /// name.
    /// </summary>
    private static Button SwitchRow(Node panel, ArtAtlas? atlas, string name, string title, float y, string colour = "Grey")
    {
        RowLabel(panel, title, y);
        return OverlayPanel.Button(panel, atlas, name + "Button", colour, "", new Vector2(ControlX, y), new Vector2(300f, 120f));
    }
}
