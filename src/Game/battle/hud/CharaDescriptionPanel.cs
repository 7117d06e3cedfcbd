/*
 * Queues character introductions and plays them one at a time on a single reused panel. ShowPanel
 * adds an entry and starts CoShowPanel only when no run is in progress; that coroutine drains the
 * queue, fills the panel's parts for each entry and waits for its slide in and out to finish.
 * Awake measures the panel's height and opacity, which the slides and the recolouring depend on,
 * so SetParts has to run before Awake.
 */
using System.Collections;
using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Routines;
using Volkara.Platform.Tweening;
using Volkara.Platform.UI;

/// <summary>
/// A panel that slides down from the top edge to introduce a character: its egg turning into the ball it
/// became, and what it does. Characters wait in a queue and are shown one after another.
/// </summary>
public sealed class CharaDescriptionPanel : Component
{
    private Image _panel = null!;
    private Image _charaIconBefore = null!;
    private Image _charaIconAfter = null!;
    private Label _levelBefore = null!;
    private Label _levelAfter = null!;
    private Label _charaDescriptionText = null!;
    private readonly Queue<(int CharaId, Sprite? Icon)> _charaQueue = new();
    private Routine? _showPanelCoroutine;
    private float _panelSizeY;
    private float _panelAlpha = 1f;

    /// <summary>
    /// Tests IsRunning as well as null, so a routine that has stopped but is still held in the
    /// field does not count as showing.
    /// </summary>
    public bool isShowing => _showPanelCoroutine is { IsRunning: true };

    public float anchoredY => _panel.RectTransform.AnchoredPosition.Y;

    public float hiddenY => _panelSizeY;

    public string descriptionText => _charaDescriptionText.Text;

    public void SetParts(Image panel, Image iconBefore, Image iconAfter, Label levelBefore, Label levelAfter, Label description) =>
        (_panel, _charaIconBefore, _charaIconAfter, _levelBefore, _levelAfter, _charaDescriptionText) = (panel, iconBefore, iconAfter, levelBefore, levelAfter, description);

    /// <summary>Anchored at the top edge and hanging from it, the panel is out of sight one height up.</summary>
    protected override void Awake()
    {
        _panelSizeY = _panel.RectTransform.SizeDelta.Y;
        // Turns the byte alpha into a 0 to 1 fraction, so 204 becomes 0.8. CoShowPanel needs it to
        // keep the panel's opacity when it swaps in a type's frame colour.
        _panelAlpha = _panel.Color.A / 255f;
        SetY(_panelSizeY);
        _levelBefore.Text = "0";
        _levelAfter.Text = "1";
    }

    public void ShowPanel(int charaId, Sprite? charaIcon)
    {
        _charaQueue.Enqueue((charaId, charaIcon));
        // A running coroutine finds the new entry at its next queue check; a second one would move
        // and refill the same panel at once.
        if (!isShowing)
            _showPanelCoroutine = StartRoutine(CoShowPanel());
    }

    private IEnumerator CoShowPanel()
    {
        var master = Runtime.GetService<IBattleServices>()?.masterData;
        var atlas = Runtime.GetService<ArtAtlas>();
        while (_charaQueue.Count > 0)
        {
            var (charaId, icon) = _charaQueue.Dequeue();
            var chara = master?.chara.Get(charaId);
            if (chara == null)
            {
                // Skipping without a yield goes straight to the next entry. With no master data,
                // each queued entry ends here.
                Runtime.Log.Warning("Unknown Chara: " + charaId.ToString(CultureInfo.InvariantCulture));
                continue;
            }
            // A found chara proves master is not null; a missing type falls back to white.
            var frame = master!.charaType.Get(chara.type)?.frameColor.ToColor() ?? Color.White;
            _panel.Color = new Color(frame, _panelAlpha);
            _charaIconBefore.Sprite = atlas?.Get(ArtNames.CharacterStage(chara.assetId, 0));
            _charaIconAfter.Sprite = icon;
            _charaDescriptionText.Text = chara.description;
            // One introduction takes 0.3 + 0.3 + 4 + 0.15 = 4.75 seconds.
            var slide = Runtime.Tweens().Sequence()
                .AppendInterval(0.3f)
                .Append(Slide(0f, 0.3f))
                .AppendInterval(4f)
                .Append(Slide(_panelSizeY, 0.15f))
                .SetLink(Node);
            // Holds back the next entry, which would otherwise overwrite the icons and text while
            // they are on view.
            yield return slide.WaitForCompletion();
        }
        _showPanelCoroutine = null;
    }

    private Tweener<float> Slide(float y, float duration) =>
        Runtime.Tweens().To(() => _panel.RectTransform.AnchoredPosition.Y, SetY, y, duration);

    private void SetY(float y)
    {
        var rect = _panel.RectTransform;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
    }
}
