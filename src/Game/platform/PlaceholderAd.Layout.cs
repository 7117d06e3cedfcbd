/*
 * Builds the node tree of a full-screen ad and hands it to the component that runs it. Open makes
 * the root, lays out the simulated ad's art, lets Attach add the behaviour with its bar, countdown
 * and close button, and finishes with Start. The house card goes through the same CreateRoot,
 * Attach and Start around its own content. The order matters: Attach fills the component's fields
 * before Start brings the tree to life, and the controls come after the content so that they lie
 * over it.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

public sealed partial class PlaceholderAd
{
    public const string NodeName = "PlaceholderAd";
    /// <summary>
    /// Shared by the simulated ad and the house card, since Attach builds the button for both; only
    /// their root names differ.
    /// </summary>
    public const string CloseButtonName = "AdCloseButton";

    /// <summary>Above every screen, popup and framework overlay.</summary>
    public const int SortingOrder = 30000;

    /// <summary>Builds the simulated ad over everything and starts it.</summary>
    public static PlaceholderAd Open(GameRuntime runtime, AdKind kind, AdOutcome outcome, float seconds, Action onRewardEarned, Action onClosed)
    {
        var atlas = runtime.GetService<ArtAtlas>();
        var root = CreateRoot(NodeName);
        UiBuild.Image(root, "AdArt", atlas?.Get(ArtNames.RewardBackgroundBonus), new Vector2(0f, 120f), new Vector2(900f, 1300f), new Color(255, 255, 255, 235));
        UiBuild.Image(root, "AdHero", atlas?.Get(ArtNames.Boss(ArtNames.BossKinds[1])), new Vector2(0f, 330f), new Vector2(560f, 560f));
        var title = UiBuild.Label(root, "AdTitle", "Sponsored", 92f, new Vector2(0f, -120f), new Vector2(860f, 140f), Color.White);
        title.Effects = TextEffects.Outline(new Color(60, 20, 90), 5f);
        UiBuild.Label(root, "AdBody", "A simulated ad plays here.", 48f, new Vector2(0f, -240f), new Vector2(860f, 90f), new Color(255, 240, 200));

        // Placed from the top left corner: 110 to the right and 90 down.
        var badge = UiBuild.Image(root, "AdBadge", atlas?.Get(ArtNames.Panel("Dark")), new Vector2(110f, -90f), new Vector2(150f, 84f), null, new Vector2(0f, 1f));
        UiBuild.Label(badge.Node, "AdBadgeLabel", "AD", 46f, new Vector2(0f, 4f), new Vector2(150f, 84f), new Color(255, 214, 64));
        return Start(runtime, Attach(root, atlas, kind, outcome, seconds, closeOnlyWhenEarned: false, onRewardEarned, onClosed));
    }

    /// <summary>A full-window canvas over everything, its backdrop taking every click meant for the screens below.</summary>
    internal static Node CreateRoot(string name)
    {
        var root = UiBuild.Canvas(name, SortingOrder).Node;
        UiBuild.Backdrop(root, name + "Backdrop", null, new Color(12, 10, 26));
        return root;
    }

    /// <summary>The ad's behaviour on <paramref name="root"/>, with its progress bar, countdown and close button over the content already there.</summary>
    internal static PlaceholderAd Attach(Node root, ArtAtlas? atlas, AdKind kind, AdOutcome outcome, float seconds, bool closeOnlyWhenEarned, Action onRewardEarned, Action onClosed)
    {
        // The fields are filled after the component is added but before Start attaches the tree,
        // so they are set by the time Awake and Update run. The length must be above 0, because
        // ShowProgress divides by it.
        var ad = root.AddComponent<PlaceholderAd>();
        ad._kind = kind;
        ad._outcome = outcome;
        ad._seconds = seconds;
        ad._closeOnlyWhenEarned = closeOnlyWhenEarned;
        ad._onRewardEarned = onRewardEarned;
        ad._onClosed = onClosed;

        var bar = UiBuild.Image(root, "AdBarBack", atlas?.Get(ArtNames.BarBack), new Vector2(0f, 260f), new Vector2(760f, 44f), null, new Vector2(0.5f, 0f));
        var fillArea = UiBuild.Stretch(bar.Node, "AdBarFillArea");
        fillArea.OffsetMin = new Vector2(6f, 6f);
        fillArea.OffsetMax = new Vector2(-6f, -6f);
        var progress = UiBuild.Backdrop(fillArea.Node, "AdBarFill", atlas?.Get(ArtNames.BarFill("Yellow")), Color.White);
        // The right anchor is the filled share of the area, so the bar starts empty. ShowProgress
        // moves it: 2 of 5 seconds gives 0.4, about 299 of the 748 units left between the insets.
        progress.RectTransform.AnchorMax = new Vector2(0f, 1f);
        ad._progress = progress.RectTransform;
        var countdown = UiBuild.Label(root, "AdCountdown", "", 50f, new Vector2(0f, 360f), new Vector2(900f, 90f), Color.White, TextAlignment.Center, new Vector2(0.5f, 0f));
        countdown.Effects = TextEffects.Outline(new Color(20, 20, 40), 3f);
        ad._countdown = countdown;

        var close = UiBuild.Image(root, CloseButtonName, atlas?.Get(ArtNames.RoundButton("Grey")), new Vector2(-100f, -100f), new Vector2(112f, 112f), null, new Vector2(1f, 1f));
        UiBuild.Image(close.Node, "AdCloseIcon", atlas?.Get(ArtNames.IconClose), new Vector2(0f, 4f), new Vector2(64f, 64f)).RaycastTarget = false;
        close.Node.AddComponent<Button>().Clicked += ad.Close;
        ad._closeButton = close.Node;
        // The house card hides its button here, and Update shows it once the reward is earned.
        close.Node.SetActive(!closeOnlyWhenEarned);

        // Fills in the countdown before the first Update, which would otherwise find an empty
        // label. It needs the bar, the label and the length set above.
        ad.ShowProgress();
        return ad;
    }

    /// <summary>Attaching wakes the tree: the ad holds the game from this moment, not from the next frame.</summary>
    internal static PlaceholderAd Start(GameRuntime runtime, PlaceholderAd ad)
    {
        // The ad must outlive a scene change, because Close is what restores the time scale,
        // resumes the app and calls onClosed.
        runtime.Scenes.DontDestroyOnLoad(ad.Node);
        return ad;
    }
}
