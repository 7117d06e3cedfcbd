using System.Globalization;
using Microsoft.Xna.Framework;
using Orvel.RiruzUredavUI.Data;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;
using Volkara.Platform.UI;

/// <summary>
/// One character tile of the character screen: the character's picture in its type's frame, its level and
/// piece progress with the button to level up or to look it up, or, locked, the stage that unlocks it.
/// The team's tiles pulse while a swap waits for a slot; a character the tables do not know is shown as a
/// plain grey tile that opens nothing.
/// </summary>
public sealed partial class CharaUnitCell : Component
{
    private static readonly Color _lockedColor = new(0.45f, 0.45f, 0.45f, 1f);
    private static readonly Color InheritBackColor = new(0.85f, 0.85f, 0.85f, 1f);
    private static readonly Color ClassicBackColor = new(0.459f, 0.8113208f, 0.3176397f, 1f);

    private Image _charaIcon = null!;
    private Image _charaFrame = null!;
    private Image _bg = null!;
    private Button? _infoButton;
    private Button? _charaIconButton;
    private Button? _changeCharaButton;
    private Button? _levelUpButton;
    private Button? _useButton;
    private Button? _mergeLevelInfoButton;
    private Node _unlockedUiRoot = null!;
    private Node _lockedUiRoot = null!;
    private Label _charaLevelText = null!;
    private Label _charaExpText = null!;
    private Label _lockedText = null!;
    private Image _sliderIcon = null!;
    private Slider _charaExpSlider = null!;
    private CharaBallUiCell? _charaBallCells;
    private int _charaId;
    private int _index = -1;
    private Tweener<Vector3> _tween;
    private Tween _punch;

    public int charaId => _charaId;

    /// <summary>The team slot the tile stands for; -1 for a collection tile.</summary>
    public int index => _index;

    public bool unlockedShown => _unlockedUiRoot.ActiveSelf;

    public bool lockedShown => _lockedUiRoot.ActiveSelf;

    public string levelText => _charaLevelText.Text;

    public string expText => _charaExpText.Text;

    public float expRatio => _charaExpSlider.Value;

    public string lockedText => _lockedText.Text;

    public bool levelUpShown => _levelUpButton?.Node.ActiveSelf ?? false;

    public bool infoShown => _infoButton?.Node.ActiveSelf ?? false;

    public bool readyToChange => _changeCharaButton?.Node.ActiveSelf ?? false;

    public Button? useButton => _useButton;

    public Color iconColor => _charaIcon.Color;

    public Color frameColor => _charaFrame.Color;

    public Color backColor => _bg.Color;

    public void Init(UICharaListView view, int index = -1)
    {
        SetReadyToChange(false);
        _index = index;
        void OpenInfo() => view.OnClickInfoButton(_charaId);
        foreach (var button in new[] { _charaIconButton, _infoButton, _levelUpButton })
        {
            if (button != null)
                button.Clicked += OpenInfo;
        }
        if (_useButton != null)
            _useButton.Clicked += () => view.OnClickUseButton(_charaId, this);
        if (_changeCharaButton != null)
            _changeCharaButton.Clicked += () => view.OnClickChangeCharaButton(_index);
        if (_mergeLevelInfoButton != null)
            _mergeLevelInfoButton.Clicked += view.OnClickMergeLevelInfoButton;
    }

    public void SetUi(UserData.UserCharaData charaData, bool unlocked)
    {
        _charaId = charaData.charaId;
        var master = ScreenContext.Of(Runtime).masterData;
        var chara = master?.chara.Get(charaData.charaId);
        _charaIcon.Node.SetActive(chara != null);
        if (_charaIconButton != null)
            _charaIconButton.Interactable = chara != null;
        if (chara == null)
        {
            ShowUnknown();
            return;
        }
        var atlas = Runtime.GetService<ArtAtlas>();
        _charaIcon.Sprite = atlas?.Get(chara.iconFrameName) ?? _charaIcon.Sprite;
        _charaIcon.Color = unlocked ? Color.White : _lockedColor;
        _charaFrame.Color = unlocked ? chara.GetCharaTypeData(master!)?.frameColor.ToColor() ?? Color.White : _lockedColor;
        _bg.Color = !unlocked ? _lockedColor : ScreenContext.Of(Runtime).switches.UseCharaInherit ? InheritBackColor : ClassicBackColor;
        _charaLevelText.Text = string.Format(CultureInfo.InvariantCulture, "Level{0}", charaData.charaLevel);
        _lockedUiRoot.SetActive(!unlocked);
        _unlockedUiRoot.SetActive(unlocked);
        if (!unlocked)
        {
            _lockedText.Text = string.Format(CultureInfo.InvariantCulture, "Stage{0}\nUnlock", chara.unLocklevel);
            return;
        }
        _sliderIcon.Sprite = atlas?.Get(chara.pieceIconName) ?? _sliderIcon.Sprite;
        _charaBallCells?.SetUi(chara.id, charaData.inheritedMergeLevel, ScreenContext.Of(Runtime));
        if (charaData.charaLevel >= chara.levelDataList.Count)
        {
            _charaExpSlider.Value = 1f;
            _charaExpText.Text = "MAX";
            ShowButtons(levelUp: false);
            return;
        }
        var next = chara.GetLevelData(charaData.charaLevel + 1);
        // A level that asks for no pieces is ready at once (and 0 / 0 would read as not ready).
        var ratio = next.costPiece <= 0 ? 1f : (float)charaData.charaPieceAmount / next.costPiece;
        _charaExpSlider.Value = ratio;
        _charaExpText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", charaData.charaPieceAmount, next.costPiece);
        ShowButtons(levelUp: ratio >= 1f);
    }

    /// <summary>Starts or stops the tile's pulse and its swap target, from the tile's resting size.</summary>
    public void SetReadyToChange(bool isReady)
    {
        // A bounce still running would become the pulse's resting size.
        _punch.Kill(complete: true);
        if (_tween.IsActive)
        {
            _tween.Rewind();
            _tween.Kill();
        }
        if (isReady)
            _tween = Node.TweenScale(0.95f, 0.5f).SetEase(Ease.InOutCubic).SetLoops(-1, LoopType.Yoyo);
        _changeCharaButton?.Node.SetActive(isReady);
    }

    /// <summary>A short bounce of the tile, when what it shows has just changed.</summary>
    public void PlayChangedEffect()
    {
        if (!_tween.IsActive)
            _punch = Node.PunchScale(new Vector3(0.12f), 0.35f, 6);
    }

    private void ShowButtons(bool levelUp)
    {
        _levelUpButton?.Node.SetActive(levelUp);
        _infoButton?.Node.SetActive(!levelUp);
    }

    private void ShowUnknown()
    {
        Runtime.Log.Warning("Unknown Chara: " + _charaId.ToString(CultureInfo.InvariantCulture));
        _bg.Color = _lockedColor;
        _charaFrame.Color = _lockedColor;
        _lockedUiRoot.SetActive(false);
        _unlockedUiRoot.SetActive(false);
    }
}
