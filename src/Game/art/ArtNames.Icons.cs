/*
 * Holds the names of interface icons, badges and notification marks as constants, since none of
 * them varies by colour or number and so none needs a function to form it. The string value is
 * what stands for the sprite, so it has to change together with the name the sprite is registered
 * under. Constants are copied into calling code at compile time, so a changed value reaches
 * another assembly only when that is rebuilt.
 */
namespace Volkara.Game.Art;

public static partial class ArtNames
{
    public const string IconCoin = "Icon_Coin";
    public const string IconGem = "Icon_Gem";
    public const string IconStamina = "Icon_Stamina";
    public const string IconHeart = "Icon_Heart";
    public const string IconPiece = "Icon_Piece";
    public const string IconLock = "Icon_Lock";
    public const string IconStar = "Icon_Star";
    /// <summary>
    /// Values don't follow from member names by one rule: IconStarEmpty splits its words as
    /// Icon_Star_Empty, while IconSpeedUp stays Icon_SpeedUp.
    /// </summary>
    public const string IconStarEmpty = "Icon_Star_Empty";
    public const string IconCrown = "Icon_Crown";
    public const string IconChest = "Icon_Chest";
    public const string IconArrow = "Icon_Arrow";
    public const string IconBack = "Icon_Back";
    public const string IconClose = "Icon_Close";
    public const string IconSettings = "Icon_Settings";
    public const string IconPause = "Icon_Pause";
    public const string IconSpeedUp = "Icon_SpeedUp";
    public const string IconCollect = "Icon_Collect";
    public const string IconReorder = "Icon_Reorder";
    public const string IconAdd = "Icon_Add";
    public const string IconCheck = "Icon_Check";
    public const string IconAd = "Icon_Ad";
    public const string IconInfo = "Icon_Info";
    public const string IconSword = "Icon_Sword";
    public const string IconBounce = "Icon_Bounce";
    public const string IconShop = "Icon_Shop";
    public const string IconBattle = "Icon_Battle";
    public const string IconHeroes = "Icon_Heroes";

    public const string BadgeExclamation = "Badge_Exclamation";
    public const string BadgeUpArrow = "Badge_UpArrow";
    public const string BadgeFocus = "Badge_Focus";
    public const string NotifyDot = "Notify_Dot";
    public const string NotifyGlow = "Notify_Glow";
}
