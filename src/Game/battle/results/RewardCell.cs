using System.Globalization;
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>One reward of a result screen: a character, a character's pieces or coins, in a frame of the character type's colour.</summary>
// A cell of the application's result screens: it reads the tables through their screen context.
public sealed partial class RewardCell : UITableViewCell
{
    /// <summary>Raised icons leave room under them for the amount.</summary>
    private const float RaisedIconY = 12f;

    private static readonly Color CoinFrameColor = new(255, 196, 60);
    private static readonly Color PlaceholderColor = new(150, 150, 160);

    private Image _icon = null!;
    private Label _amount = null!;
    private Sprite? _coinSprite;
    private Node _newCharaRoot = null!;
    private Node _newLabel = null!;
    private Image _frame = null!;

    public enum RewardType
    {
        Character = 0,
        CharacterPiece = 1,
        Coin = 2,
    }

    /// <summary>
    /// Hiding the label leaves its old text in place, so the active flag decides whether there is
    /// an amount to report.
    /// </summary>
    public string amountText => _amount.Node.ActiveSelf ? _amount.Text : "";

    public bool showsNewLabel => _newLabel.ActiveSelf;

    public Sprite? iconSprite => _icon.Sprite;

    public Color frameColor => _frame.Color;

    /// <exception cref="ArgumentOutOfRangeException">The reward is of none of the three types.</exception>
    public void UpdateData(Param param)
    {
        var master = ScreenContext.Find(Runtime)?.masterData;
        var chara = master?.chara.Get(param.characterId);
        var atlas = Runtime.GetService<ArtAtlas>();
        switch (param.rewardType)
        {
            case RewardType.Coin:
                _icon.Sprite = _coinSprite;
                ShowAmount(param.amount);
                // A recycled cell would keep the frame of the character it showed before.
                _frame.Color = CoinFrameColor;
                PlaceIcon(0f);
                break;
            case RewardType.CharacterPiece:
                _icon.Sprite = CharaSprite(atlas, chara?.pieceIconName, ArtNames.IconPiece, param.characterId);
                ShowAmount(param.amount);
                _frame.Color = FrameColorOf(chara, master);
                PlaceIcon(RaisedIconY);
                break;
            case RewardType.Character:
                _icon.Sprite = CharaSprite(atlas, chara?.iconFrameName, ArtNames.Ball, param.characterId);
                _amount.Node.SetActive(false);
                _frame.Color = FrameColorOf(chara, master);
                PlaceIcon(RaisedIconY);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(param), param.rewardType, null);
        }
        _icon.Color = chara == null && param.rewardType != RewardType.Coin ? PlaceholderColor : Color.White;
        _newLabel.SetActive(param.isNewCharacter);
        _newCharaRoot.SetActive(param.isNewCharacter);
    }

    private void ShowAmount(int amount)
    {
        // An amount of 12 reads "x12". The invariant culture keeps the digits and sign the same on
        // every device.
        _amount.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", amount);
        _amount.Node.SetActive(true);
    }

    private void PlaceIcon(float y)
    {
        var rect = _icon.RectTransform;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
    }

    /// <summary>The character's sprite; a character the tables do not know shows a neutral placeholder.</summary>
    private Sprite? CharaSprite(ArtAtlas? atlas, string? name, string placeholder, int characterId)
    {
        // Null means that the character was not found or that it has no name for this icon.
        if (name == null)
            Runtime.Log.Warning("Unknown Chara: " + characterId.ToString(CultureInfo.InvariantCulture));
        // Falls back twice: to the placeholder when there is no name, and again when the atlas
        // returns null for the name. Without an atlas the result is null.
        return atlas?.Get(name ?? placeholder) ?? atlas?.Get(placeholder);
    }

    private static Color FrameColorOf(CharaMasterData.CharaData? chara, MasterData? master) => chara != null && master != null ? chara.GetCharaTypeData(master)?.frameColor.ToColor() ?? PlaceholderColor : PlaceholderColor;
}
