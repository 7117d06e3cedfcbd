using System.Globalization;
using Microsoft.Xna.Framework;
using Orvel.RiruzUredavUI.Data;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;
using Volkara.Platform.UI;

// The A/B test types belong to the app's AbTests; naming a type reads none of its state.
using BounceLimitType = AbTests.BounceLimitType;

/// <summary>
/// A character's card over the character screen: its tile, its hit points, attack and bounce now and at
/// the next level, its description, and the level-up button with its coin cost, usable only when the
/// player can pay coins and pieces.
/// </summary>
public sealed partial class CharaInfoPanel : Component
{
    private static readonly Color ShortColor = new(1f, 0f, 0f, 1f);

    private CharaUnitCell _charaUnit = null!;
    private Label _charaNameText = null!;
    private Label _charaHpText = null!;
    private Label _charaAtkText = null!;
    private Label _charaBounceCountText = null!;
    private Label _charaDescriptionText = null!;
    private Label _costCoinText = null!;
    private Button _levelUpButton = null!;
    private Button _closeButton = null!;
    private int _charaId;
    private Action<int>? _onClickLevelUpButton;

    public int charaId => _charaId;

    public CharaUnitCell charaUnit => _charaUnit;

    public string hpText => _charaHpText.Text;

    public string atkText => _charaAtkText.Text;

    public string bounceText => _charaBounceCountText.Text;

    public bool bounceShown => _charaBounceCountText.Node.ActiveSelf;

    public string costText => _costCoinText.Text;

    public Color costColor => _costCoinText.Color;

    public bool levelUpShown => _levelUpButton.Node.ActiveSelf;

    public bool levelUpUsable => _levelUpButton.Interactable;

    internal Button closeButton => _closeButton;

    protected override void Awake() => _charaBounceCountText.Node.SetActive(ScreenContext.Of(Runtime).switches.BounceLimit != BounceLimitType.None);

    /// <summary>Draws the card; a character the tables do not know is refused with a warning and draws nothing.</summary>
    public bool SetUi(UserData.UserCharaData chara, bool unlocked, Action<int> onClickLevelUpButton)
    {
        var master = ScreenContext.Of(Runtime).masterData;
        var data = master?.chara.Get(chara.charaId);
        if (data == null)
        {
            Runtime.Log.Warning("Unknown Chara: " + Text(chara.charaId));
            return false;
        }
        _charaUnit.SetUi(chara, unlocked);
        _charaId = chara.charaId;
        _charaNameText.Text = SpacedWords(data.name);
        _charaDescriptionText.Text = data.description;
        var current = data.GetLevelData(chara.charaLevel);
        var next = data.GetLevelData(chara.charaLevel + 1);
        _charaHpText.Text = string.Format(CultureInfo.InvariantCulture, "HP:{0}<color=green> > {1}</color>", current.hp, next.hp);
        _charaAtkText.Text = string.Format(CultureInfo.InvariantCulture, "ATK:{0}<color=green> > {1}</color>", current.attack, next.attack);
        if (BounceLine(chara.charaLevel) is { } bounce)
            _charaBounceCountText.Text = bounce;
        _costCoinText.Text = Text(next.costCoin);
        _levelUpButton.Node.SetActive(true);
        _levelUpButton.Interactable = true;
        _costCoinText.Color = Color.White;
        var userData = ScreenContext.Of(Runtime).userData!;
        var owned = userData.GetUserChara(chara.charaId);
        if (chara.charaLevel < data.levelDataList.Count && owned != null)
        {
            if (userData.coin < next.costCoin)
            {
                _levelUpButton.Interactable = false;
                _costCoinText.Color = ShortColor;
                Runtime.Log.Info(Text(userData.coin) + " => " + Text(next.costCoin));
            }
            else if (owned.charaPieceAmount < next.costPiece)
            {
                _levelUpButton.Interactable = false;
                Runtime.Log.Info(Text(owned.charaPieceAmount) + " => " + Text(next.costPiece));
            }
        }
        else
            _levelUpButton.Node.SetActive(false);
        _onClickLevelUpButton = onClickLevelUpButton;
        return true;
    }

    public void OnClickLevelUpButton() => _onClickLevelUpButton?.Invoke(_charaId);

    /// <summary>The card's tile jumps and sparkles, for a level just reached.</summary>
    public void PlayLevelUpEffect()
    {
        _charaUnit.PlayChangedEffect();
        // Canvas units are about a hundred times the field's, for which the burst is sized.
        var burst = EffectPresets.HitBurst(new Color(255, 214, 74), 150f, RenderSpace.Canvas);
        // A canvas draws as one piece in its layer and order; the sparks join it there, after it, to show over the card.
        var order = Node.GetComponentInParent<Canvas>()?.SortingOrder ?? 0;
        foreach (var emitter in burst.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
        {
            emitter.SortingLayerName = SortingLayers.UI;
            emitter.SortingOrder = order;
        }
        burst.SetParent(_charaUnit.Node, worldPositionStays: false);
        _charaHpText.Node.PunchScale(new Vector3(0.15f), 0.4f, 5);
        _charaAtkText.Node.PunchScale(new Vector3(0.15f), 0.4f, 5);
    }

    private string? BounceLine(int level)
    {
        switch (ScreenContext.Of(Runtime).switches.BounceLimit)
        {
            case BounceLimitType.Time:
                var time = UserData.UserCharaData.BounceTime(level);
                var nextTime = UserData.UserCharaData.BounceTime(level + 1);
                return "Bounce:" + Text(time) + (nextTime > time ? string.Format(CultureInfo.InvariantCulture, "<color=green> > {0}</color>sec", nextTime) : "sec");
            case BounceLimitType.Count:
                var count = UserData.UserCharaData.BounceCount(level);
                var nextCount = UserData.UserCharaData.BounceCount(level + 1);
                return "Bounce:" + Text(count) + (nextCount > count ? string.Format(CultureInfo.InvariantCulture, "<color=green> > {0}</color>", nextCount) : "");
            default:
                return null;
        }
    }

    /// <summary>A type's name as words ("LaserCross" as "Laser Cross"), the title of the card.</summary>
    internal static string SpacedWords(string name) =>
        string.Concat(name.Select((letter, i) => i > 0 && char.IsUpper(letter) ? " " + letter : letter.ToString()));

    private static string Text(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);
}
