using Volkara.Platform.Rendering;

public sealed partial class FooterView
{
    public enum ViewType
    {
        Shop = 0,
        Battle = 1,
        Character = 2,
    }

    /// <summary>One tab: its icon and kind, and whether it is the one showing or cannot be opened.</summary>
    public sealed class CellParam
    {
        public const string ShopViewName = "ShopTopView";
        public const string CharaListViewName = "UICharaListView";
        public const string CharaListOldViewName = "UICharaListViewOld";

        public Sprite? iconSprite;
        public ViewType viewType;
        public bool isSelected;
        public bool locked;

        /// <summary>The footer's screen context, given as the footer starts: a tab's view and badge follow its switches and profile.</summary>
        public ScreenContext? context;

        /// <exception cref="ArgumentOutOfRangeException">A tab kind the footer does not know.</exception>
        public string title => viewType switch
        {
            ViewType.Shop => "Shop",
            ViewType.Battle => "Battle",
            ViewType.Character => "Heroes",
            var other => throw new ArgumentOutOfRangeException(nameof(viewType), other, null),
        };

        /// <summary>The class name of the view the tab shows; views are reached by name through the app's directory.</summary>
        /// <exception cref="ArgumentOutOfRangeException">A tab kind the footer does not know.</exception>
        public string view => viewType switch
        {
            ViewType.Shop => ShopViewName,
            ViewType.Battle => Context.switches.StageSelectViewType,
            ViewType.Character => Context.switches.UseCharaInherit ? CharaListViewName : CharaListOldViewName,
            var other => throw new ArgumentOutOfRangeException(nameof(viewType), other, null),
        };

        /// <exception cref="ArgumentOutOfRangeException">A tab kind the footer does not know.</exception>
        public bool showBadge => viewType switch
        {
            ViewType.Shop or ViewType.Battle => false,
            ViewType.Character => Context.userData?.AnyCharaCanBeLeveledUp() ?? false,
            var other => throw new ArgumentOutOfRangeException(nameof(viewType), other, null),
        };

        private ScreenContext Context => context ?? throw new InvalidOperationException("The tab has not been started with its footer.");
    }
}
