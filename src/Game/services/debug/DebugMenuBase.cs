using System.Globalization;
using System.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

namespace Orvel.RiruzUredav;

/// <summary>
/// The hidden developer menu over the game: build and screen information, the A/B groups, the frame-rate
/// overlay switch, the ad network's mediation debugger and the debug buttons, which act on whatever
/// battle or view is open when they are pressed. The system service creates it once and shows or hides it.
/// </summary>
public sealed partial class DebugMenuBase : Component
{
    public const string BuildVersionResource = "Orvel/buildVersion";

    /// <summary>
    /// Groups 0 to 9 are listed; an index without a value still gets its line, such as "7: ".
    /// </summary>
    private const int TestGroupLines = 10;
    private const int ResolutionRefreshFrames = 64;

    public Node? visibleRoot;
    public Label? versionsText;
    public Label? resolutionText;
    public Label? testGroupText;
    public DebugToggle? fpsToggle;
    public VibrationButton? vibrationButton;
    public Button? mediationDebuggerButton;
    public Button? closeButton;
    public Button? resetAbTestGroupButton;
    public NodeTemplate? debugButtonPrefab;
    public Node? debugButtonRoot;
    public SystemService? systemService;

    /// <summary>
    /// Held from Show to Hide; null means Esc is not registered for this menu, so a repeated Show
    /// does not register it twice.
    /// </summary>
    private IDisposable? _escapeKey;

    public bool Visible => visibleRoot?.ActiveSelf == true;

    public void ManualStart(SystemService systemService)
    {
        this.systemService = systemService;
        if (fpsToggle != null)
        {
            fpsToggle.SetIsOnWithoutNotify(false);
            fpsToggle.ValueChanged += OnToggleFpsView;
        }
        // The stored switch: a pulse on turning it on lets the tester feel the setting.
        vibrationButton?.ManunalStart(systemService.VibrationEnabled, systemService.HasVibrator, on =>
        {
            systemService.SetEnableVibration(on);
            systemService.VibrateWeak();
        });
        if (mediationDebuggerButton != null)
            mediationDebuggerButton.Clicked += OnClickMediationDebugger;
        if (closeButton != null)
            closeButton.Clicked += OnClickClose;
        if (resetAbTestGroupButton != null)
            resetAbTestGroupButton.Clicked += ResetAbTestGroup;
        AddDebugButtons();
        WriteTestGroups();
        Hide();
    }

    public void Show()
    {
        visibleRoot?.SetActive(true);
        // Registered on every showing, so Esc closes the menu before anything opened below it.
        if (_escapeKey == null && closeButton != null)
            _escapeKey = Runtime.GetService<KeyRouter>()?.RegisterButton(UIKey.Escape, closeButton);
        // A missing build resource leaves the text after "build: " empty, and TrimEnd drops a
        // final line break that would push the engine line down.
        if (versionsText != null)
            versionsText.Text = "app: " + VersionOf(typeof(DebugMenuBase)) + "\n" + "build: " + Runtime.Resources.LoadText(BuildVersionResource)?.TrimEnd() + "\n" + EngineLine();
        // Written at once, because Update's next refresh may be up to 64 frames away.
        WriteResolution();
    }

    public void Hide()
    {
        visibleRoot?.SetActive(false);
        // Releases Esc for whatever lies below; clearing the field lets the next Show register
        // again. Hiding a hidden menu is harmless.
        _escapeKey?.Dispose();
        _escapeKey = null;
    }

    public void OnClickClose() => Hide();

    public void OnClickMediationDebugger()
    {
        systemService?.ShowMediationDebugger();
        Runtime.Log.Info("Show MediationDebugger");
    }

    public void OnToggleFpsView(bool on) => systemService?.SetEnableFpsView(on);

    public void ResetAbTestGroup()
    {
        systemService?.DebugResetAbTestEntries();
        WriteTestGroups();
    }

    /// <summary>Does what the debug button of that name (any case) does, shown or not; false when there is no such button.</summary>
    public bool Press(string name)
    {
        // Looks in the button list, not among the nodes, so it works while the menu is hidden. Of
        // two names differing only in case, the first would win.
        var entry = DebugMenuButtons.All.FirstOrDefault(button => string.Equals(button.name, name, StringComparison.OrdinalIgnoreCase));
        if (entry == null)
            return false;
        Run(entry);
        return true;
    }

    protected override void Update()
    {
        if (Visible && Clock.FrameCount % ResolutionRefreshFrames == 0)
            WriteResolution();
    }

    /// <summary>
    /// Each press gets a new DebugPress, which looks up the battle or view at that moment and puts
    /// the entry's name before its log lines.
    /// </summary>
    private void Run(DebugMenuButtons.Entry entry) => entry.press(new DebugPress(Runtime, entry.name));

    private void AddDebugButtons()
    {
        if (debugButtonPrefab == null || debugButtonRoot == null)
            return;
        for (var i = 0; i < DebugMenuButtons.All.Count; i++)
        {
            // Declared inside the loop so that each click handler captures its own entry;
            // capturing i would give them all its final value.
            var entry = DebugMenuButtons.All[i];
            var node = Runtime.Instantiate(debugButtonPrefab, debugButtonRoot);
            node.Name = entry.name;
            node.GetComponent<RectTransform>()!.AnchoredPosition = DebugButtonPosition(i);
            node.GetComponentInChildren<Label>()!.Text = entry.name;
            node.GetComponent<Button>()!.Clicked += () => Run(entry);
        }
    }

    private void WriteTestGroups()
    {
        if (testGroupText == null)
            return;
        var text = new StringBuilder();
        for (var i = 0; i < TestGroupLines; i++)
            text.AppendFormat(CultureInfo.InvariantCulture, "{0}: {1}\n", i, systemService?.GetTestGroupRawValue(i) ?? "");
        testGroupText.Text = text.ToString();
    }

    private void WriteResolution()
    {
        if (resolutionText != null && systemService != null)
            resolutionText.Text = string.Format(CultureInfo.InvariantCulture, "{0:F0} x {1:F0} dpi={2}", systemService.ScreenWidth, systemService.ScreenHeight, systemService.ScreenDpi);
    }

    private static string EngineLine()
    {
        var engine = typeof(GameRuntime).Assembly.GetName();
        return "engine: " + engine.Name + " " + VersionOf(typeof(GameRuntime));
    }

    private static string VersionOf(Type type) => type.Assembly.GetName().Version?.ToString(3) ?? "";
}
