/*
 * Builds the gacha reveal screen in code and presents its two stages: a single drawn character,
 * then a table of rewards. BuildScene creates the nodes and fills the view's fields, which
 * PresentSingle, PresentSummary and StopAllAnimations then share. Each presenting method switches
 * on the parts it needs but does not hide the other stage's picture or table, so StopAllAnimations
 * has to run between stages to blank the screen. Both stages end in a burst from Sparks and the
 * "Get" state of their own animator.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;
using Volkara.Platform.UI;

public sealed partial class GachaAnimationView
{
    private const string GetState = "Get";

    private static readonly Color LowRaritySparks = new(170, 220, 255);
    /// <summary>
    /// Used for characters of rarity 5 and up, and for the summary whatever it holds.
    /// </summary>
    private static readonly Color HighRaritySparks = new(255, 214, 74);

    /// <summary>
    /// Bursts made by Sparks and owned by this view; StopAllAnimations destroys them, otherwise
    /// they would pile up under the particle root.
    /// </summary>
    private readonly List<Node> _particles = new();
    private Button _nextButton = null!;
    private Label _nextButtonTitle = null!;
    private Node _skipButton = null!;
    private Image _charaIcon = null!;
    private Label _charaName = null!;
    private Image _charaNameFrame = null!;
    private Node _charaNameFrameCrown = null!;
    private Node _newLabel = null!;
    private Node _resultLabel = null!;
    private RewardTableView _resultTable = null!;
    private Node _particleRoot = null!;
    private Animator _singleAnimator = null!;
    private Animator _resultAnimator = null!;

    /// <summary>
    /// The atlas is looked up inside the lambda, so it is needed when the template is built and not
    /// yet when it is registered.
    /// </summary>
    public static void RegisterScene(GameRuntime runtime) =>
        runtime.Resources.RegisterTemplate(nameof(GachaAnimationView), () => BuildScene(runtime.GetService<ArtAtlas>()));

    /// <summary>
    /// Takes the key of a pool row, not a character id: the row's own productId field names the
    /// character. A missing row gives id 0. When no character is found the reveal still runs, with
    /// a warning, rarity 1, the ball picture and the name "Unknown", so the player can move on.
    /// </summary>
    private void PresentSingle(int productId)
    {
        var master = context.masterData!;
        var atlas = Runtime.GetService<ArtAtlas>();
        var charaId = master.gachaPoolProduct.Get(productId)?.productId ?? 0;
        var chara = master.chara.Get(charaId);
        if (chara == null)
            Runtime.Log.Warning("Unknown Chara: " + charaId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var rarity = chara?.rarity ?? 1;
        _charaNameFrame.Node.SetActive(true);
        _charaNameFrameCrown.SetActive(rarity > 4);
        _charaIcon.Node.SetActive(true);
        // Asks with the pool row's key, not with charaId; _result must be set before this runs.
        _newLabel.SetActive(_result!.GetIsNew(productId));
        _skipButton.SetActive(true);
        ShowNext("Next");
        _charaName.Text = chara == null ? "Unknown" : CharaInfoPanel.SpacedWords(chara.name);
        _charaIcon.Sprite = chara == null ? atlas?.Get(ArtNames.Ball) : atlas?.Get(chara.iconFrameName);
        _charaNameFrame.Sprite = atlas?.Get(GachaArt.RarityFrame(rarity));
        // The threshold matches the crown's: rarity 4 gets pale blue sparks at 260 and no crown,
        // rarity 5 gets gold ones at 420 with it.
        Sparks(rarity > 4 ? HighRaritySparks : LowRaritySparks, rarity > 4 ? 420f : 260f);
        // GetAnimator and StopAllAnimations both leave the animator disabled, so it is enabled
        // before each play.
        _singleAnimator.Enabled = true;
        _singleAnimator.Play(GetState);
    }

    private void PresentSummary()
    {
        _resultLabel.SetActive(true);
        _resultTable.Node.SetActive(true);
        _skipButton.SetActive(false);
        _resultTable.ReloadData(SummaryRewards(_result!, context.masterData!), SummaryColumns);
        ShowNext("OK");
        Sparks(HighRaritySparks, 520f);
        _resultAnimator.Enabled = true;
        _resultAnimator.Play(GetState);
    }

    /// <summary>
    /// Returns the screen to blank: bursts destroyed, animators off, pictures, texts and table
    /// emptied, and both buttons hidden. The backdrop and the particle root stay active for the
    /// next stage.
    /// </summary>
    private void StopAllAnimations()
    {
        foreach (var effect in _particles)
            Runtime.Destroy(effect);
        _particles.Clear();
        _singleAnimator.Enabled = false;
        _resultAnimator.Enabled = false;
        _charaIcon.Sprite = null;
        // An empty table has nothing to unload, as when no summary has been shown yet.
        if (_resultTable.rewards.Count > 0)
            _resultTable.UnloadData();
        _charaName.Text = "";
        _charaNameFrame.Sprite = null;
        foreach (var part in new[] { _charaNameFrame.Node, _charaNameFrameCrown, _newLabel, _resultLabel, _charaIcon.Node, _resultTable.Node, _skipButton })
            part.SetActive(false);
        _nextButtonTitle.Text = "";
        _nextButton.Node.SetActive(false);
    }

    /// <summary>The one button that moves on: "Next" over a character, "OK" over the summary (a script presses "OkButton" for both).</summary>
    private void ShowNext(string title)
    {
        _nextButtonTitle.Text = title;
        _nextButton.Node.SetActive(true);
    }

    private void Sparks(Color color, float scale)
    {
        var burst = EffectPresets.HitBurst(color, scale, RenderSpace.Canvas);
        // Read for each burst, so the sparks follow the canvas's current order; without a parent
        // canvas they use 0.
        var order = Node.GetComponentInParent<Canvas>()?.SortingOrder ?? 0;
        foreach (var emitter in burst.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
        {
            emitter.SortingLayerName = SortingLayers.UI;
            emitter.SortingOrder = order;
        }
        // Keeps the burst's local placement, so it appears at the particle root, which shares the
        // character picture's position (0, 200).
        burst.SetParent(_particleRoot, worldPositionStays: false);
        _particles.Add(burst);
    }

    /// <summary>An animator whose "Get" state grows <paramref name="node"/> from <paramref name="fromScale"/> with a little overshoot.</summary>
    private static Animator GetAnimator(Node node, float fromScale, float seconds)
    {
        var animator = node.AddComponent<Animator>();
        animator.AddState(GetState, seconds, t =>
        {
            // The lerp does not clamp, which lets the overshoot through: from 0.4, an eased value
            // of 1.1 gives 0.4 + 0.6 × 1.1 = 1.06 before settling at 1.
            var scale = MathHelper.Lerp(fromScale, 1f, Eases.Evaluate(Ease.OutBack, t));
            node.LocalScale = new Vector3(scale, scale, 1f);
        });
        animator.Enabled = false;
        return animator;
    }

    /// <summary>
    /// Fills every scene field the presenting methods rely on, so a part removed here leaves a null
    /// that fails on first use. The character picture and name frame start without sprites because
    /// PresentSingle sets them for each character.
    /// </summary>
    private static Node BuildScene(ArtAtlas? atlas)
    {
        var canvas = UiBuild.Canvas(nameof(GachaAnimationView), 0);
        var root = canvas.Node;
        var view = root.AddComponent<GachaAnimationView>();
        UiBuild.Backdrop(root, "GachaBackground", atlas?.Get(ArtNames.RewardBackgroundBonus), Color.White);
        view._particleRoot = UiBuild.Rect(root, "GachaParticles", new Vector2(0f, 200f), new Vector2(10f)).Node;
        view._charaIcon = UiBuild.Image(root, "GachaCharaIcon", null, new Vector2(0f, 200f), new Vector2(560f));
        view._charaIcon.PreserveAspect = true;
        view._charaIcon.RaycastTarget = false;
        view._newLabel = UiBuild.Image(root, "GachaNewLabel", atlas?.Get(ArtNames.Ribbon("Red")), new Vector2(260f, 470f), new Vector2(280f, 110f)).Node;
        GachaArt.Outlined(UiBuild.Label(view._newLabel, "GachaNewText", "NEW", 54f, new Vector2(0f, 10f), new Vector2(240f, 90f), Color.White), 4f);
        view._charaNameFrame = UiBuild.Image(root, "GachaNameFrame", null, new Vector2(0f, -190f), new Vector2(760f, 170f));
        view._charaNameFrame.Type = ImageType.Sliced;
        view._charaNameFrame.RaycastTarget = false;
        view._charaName = GachaArt.Outlined(UiBuild.Label(view._charaNameFrame.Node, "GachaCharaName", "", 70f, new Vector2(0f, 4f), new Vector2(700f, 120f), Color.White), 5f);
        view._charaNameFrameCrown = UiBuild.Image(view._charaNameFrame.Node, "GachaCrown", atlas?.Get(ArtNames.IconCrown), new Vector2(0f, 110f), new Vector2(130f)).Node;
        view._resultLabel = UiBuild.Image(root, "GachaResultLabel", atlas?.Get(ArtNames.Ribbon("Gold")), new Vector2(0f, 640f), new Vector2(700f, 170f)).Node;
        GachaArt.Outlined(UiBuild.Label(view._resultLabel, "GachaResultTitle", "Results", 64f, new Vector2(0f, 14f), new Vector2(560f, 110f), Color.White), 5f);
        view._resultTable = ResultScene.RewardTable(root, atlas, "GachaResultTable", new Vector2(0f, 260f), 1000f);
        view._resultTable.Node.GetComponent<RectTransform>()!.SizeDelta = new Vector2(1000f, 560f);
        view._singleAnimator = GetAnimator(view._charaIcon.Node, 0.4f, 0.35f);
        view._resultAnimator = GetAnimator(view._resultTable.Node, 0.8f, 0.3f);
        var skip = ResultScene.Button(root, atlas, SkipButtonName, "Grey", "Skip", new Vector2(380f, 780f), new Vector2(240f, 110f), view.OnClickSkipButton);
        view._skipButton = skip.Node;
        view._nextButton = ResultScene.Button(root, atlas, OkButtonName, "Green", "Next", new Vector2(0f, -560f), new Vector2(420f, 150f), view.OnClickNextButton, isBackKey: true);
        // The title is kept apart from the button because ShowNext rewrites it; the button must
        // therefore contain a label, even an inactive one.
        view._nextButtonTitle = view._nextButton.Node.GetComponentInChildren<Label>(includeInactive: true)!;
        return root;
    }
}
