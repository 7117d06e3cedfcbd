/*
 * Connects the controls of the options popup to the player options service and shows the service's
 * values. A click or drag goes through Change, which lets the service edit, clamp, apply and store
 * the options, and then through Show, which reads the result back into the controls. Show is
 * therefore the one place that turns options into pictures and text. Without a service the view
 * shows the defaults and edits go nowhere.
 */
using System.Globalization;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.UI;

/// <summary>
/// The options, opened from the battle's pause view and from the gear on the home screens: music and
/// effects volume, full screen, vsync and the frame cap. Every change applies at once and is stored;
/// Done (or Esc) closes the view where it was opened.
/// </summary>
public sealed partial class OptionsView : UIView
{
    private Slider? _music;
    private Slider? _effects;
    private Label? _musicValue;
    private Label? _effectsValue;
    private Button? _fullScreen;
    private Button? _verticalSync;
    private Button? _frameCap;
    private Button? _done;
    private ArtAtlas? _atlas;
    private bool _closing;
    /// <summary>
    /// The full screen state last drawn, which Update compares with the service's.
    /// </summary>
    private bool _fullScreenShown;

    /// <summary>
    /// Adds its handlers on each call, so it is meant to run once per view; with two handlers a
    /// single click would flip a switch and flip it back.
    /// </summary>
    public override void StartWith(object? param)
    {
        Show();
        if (_music != null)
            _music.ValueChanged += value => Change(options => options.musicVolume = value);
        if (_effects != null)
            _effects.ValueChanged += value => Change(options => options.effectsVolume = value);
        if (_fullScreen != null)
            _fullScreen.Clicked += () => Change(options => options.fullScreen = !options.fullScreen);
        if (_verticalSync != null)
            _verticalSync.Clicked += () => Change(options => options.verticalSync = !options.verticalSync);
        if (_frameCap != null)
            _frameCap.Clicked += () => Change(options => options.maxFrameRate = PlayerOptions.NextFrameCap(options.maxFrameRate));
        if (_done != null)
            _done.Clicked += Close;
    }

    /// <summary>Full screen can also change on the window (F11) while the view is open.</summary>
    protected override void Update()
    {
        // The service takes a window change into its current options, so comparing one flag is
        // enough, and the controls are redrawn only when it differs.
        if (Service is { } service && service.current.fullScreen != _fullScreenShown)
            Show();
    }

    public void Close()
    {
        // Without a screen context the flag stays unset, so a later call can still close the view.
        // Once it is set, further clicks do nothing.
        if (_closing || ScreenContext.Find(Runtime) is not { } screens)
            return;
        _closing = true;
        screens.viewController.RemoveSubView<OptionsView>(null);
    }

    private PlayerOptionsService? Service => Runtime.GetService<PlayerOptionsService>();

    private void Change(Action<PlayerOptions> edit)
    {
        Service?.Change(edit);
        // Redrawn from the service, not from the control, so that clamped values are what the
        // player sees.
        Show();
    }

    private void Show()
    {
        var options = Service?.current ?? new PlayerOptions();
        // Setting the value silently matters: a notification would call Change, which calls Show
        // again.
        _music?.SetValueWithoutNotify(options.musicVolume);
        _effects?.SetValueWithoutNotify(options.effectsVolume);
        SetText(_musicValue, Percent(options.musicVolume));
        SetText(_effectsValue, Percent(options.effectsVolume));
        ShowSwitch(_fullScreen, options.fullScreen);
        _fullScreenShown = options.fullScreen;
        ShowSwitch(_verticalSync, options.verticalSync);
        // A cap of 0 means none and reads "Off"; 60 reads "60 fps".
        if (_frameCap != null)
            SetText(Label(_frameCap), options.maxFrameRate == 0 ? "Off" : options.maxFrameRate.ToString(CultureInfo.InvariantCulture) + " fps");
    }

    private void ShowSwitch(Button? button, bool on)
    {
        if (button == null)
            return;
        SetText(Label(button), OnOff(on));
        if (button.Node.GetComponent<Image>() is { } image)
            image.Sprite = _atlas?.Get(ArtNames.Button(on ? "Green" : "Grey"));
    }

    private static string OnOff(bool on) => on ? "On" : "Off";

    /// <summary>
    /// Halves round to the even number: 0.456 gives "46 %", but 0.125 is 12.5 and gives "12 %".
    /// </summary>
    private static string Percent(float value) => ((int)MathF.Round(value * 100f)).ToString(CultureInfo.InvariantCulture) + " %";

    /// <summary>
    /// Relies on the caption being named after its button: "VsyncButton" needs a child
    /// "VsyncButtonLabel". If either is renamed alone, this returns null and SetText skips the text
    /// silently.
    /// </summary>
    private static Label? Label(Button button) => button.Node.FindChild(button.Node.Name + "Label")?.GetComponent<Label>();

    private static void SetText(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
