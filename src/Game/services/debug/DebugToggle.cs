/*
 * Keeps isOn, the sprite and the caption in step by sending each change through
 * SetIsOnWithoutNotify, which raises no event; only a tap goes on to raise ValueChanged. The
 * fields must be set before Awake, which subscribes to the button and draws the first state.
 */
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

namespace Orvel.RiruzUredav;

/// <summary>An on/off switch drawn as a button: green and "ON" when on, grey and "OFF" when off.</summary>
public sealed class DebugToggle : Component
{
    public Button? button;
    public Image? background;
    public Label? caption;
    public Sprite? onSprite;
    public Sprite? offSprite;
    public string title = "";

    public bool isOn { get; private set; }

    public event Action<bool>? ValueChanged;

    public void SetIsOnWithoutNotify(bool on)
    {
        isOn = on;
        if (background != null)
            background.Sprite = on ? onSprite : offSprite;
        if (caption != null)
            caption.Text = title + (on ? ": ON" : ": OFF");
    }

    protected override void Awake()
    {
        if (button != null)
            button.Clicked += OnClicked;
        SetIsOnWithoutNotify(isOn);
    }

    private void OnClicked()
    {
        SetIsOnWithoutNotify(!isOn);
        // Raised after the redraw, so handlers already find isOn at its new value.
        ValueChanged?.Invoke(isOn);
    }
}
