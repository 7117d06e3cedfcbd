/*
 * Follows a reward button from covered, through ready and pressed, back to covered, using the
 * simulated ad network of a ServiceRig. Place builds a button on its own canvas before the
 * services start, and LoadRewarded then requests the ad. Click sends a real press through the
 * event system, while Cover finds the overlay that hides a button without an ad. Tests wait on
 * isRewardReady and AdPlaying rather than on fixed frame counts where they can.
 */
using Microsoft.Xna.Framework;
using Orvel.RiruzUredav;
using Volkara.Platform.UI;

namespace Volkara.Game.Tests.Services;

public class RewardButtonTests
{
    private static readonly Vector2 Left = new(-250f, 0f);
    private static readonly Vector2 Right = new(250f, 0f);

    [Fact]
    public void A_watched_ad_uncovers_the_button_and_grants_once_however_often_it_is_pressed()
    {
        using var rig = new ServiceRig("ads.outcome=watched");
        var granted = 0;
        var button = Place(rig, "Reward", Left, () => granted++);
        rig.StartAndSettle().LoadRewarded();
        // The rig's ads take half a second to load, so no ad can be ready directly after the
        // request.
        Assert.False(button.isRewardReady);
        Assert.True(Cover(button).ActiveSelf);

        rig.Game.FramesUntil(() => button.isRewardReady, maxFrames: 300);
        Assert.False(Cover(button).ActiveSelf);
        Assert.Equal("GET 2X", button.buttonText!.Text);
        Click(rig, Left);
        Assert.True(rig.System.AdPlaying);
        // Presses again during the ad by calling the handler itself, which gets past anything on
        // screen that would stop a click. The single journal line below proves no second ad was
        // shown.
        button.OnTapRewardButton();
        rig.Game.FramesUntil(() => !rig.System.AdPlaying, maxFrames: 300);
        rig.Game.Frames(1);

        Assert.Equal(1, granted);
        Assert.True(Cover(button).ActiveSelf);
        Assert.Single(rig.Game.JournalLines(), line => line == "ads show rewarded");
        // Nobody asks for another load here, so becoming ready again shows that the next ad is
        // fetched by itself.
        rig.Game.FramesUntil(() => button.isRewardReady, maxFrames: 300);
    }

    [Fact]
    public void A_closed_ad_grants_nothing_and_the_button_waits_covered_for_the_next_ad()
    {
        using var rig = new ServiceRig("ads.outcome=closed");
        var granted = 0;
        var button = Place(rig, "Reward", Left, () => granted++);
        rig.StartAndSettle().LoadRewarded();
        rig.Game.FramesUntil(() => button.isRewardReady, maxFrames: 300);

        Click(rig, Left);
        rig.Game.FramesUntil(() => !rig.System.AdPlaying, maxFrames: 300);
        rig.Game.Frames(1);

        Assert.Equal(0, granted);
        Assert.True(Cover(button).ActiveSelf);
        rig.Game.FramesUntil(() => button.isRewardReady, maxFrames: 300);
    }

    [Fact]
    public void Without_a_fill_the_button_stays_covered()
    {
        using var rig = new ServiceRig("ads.fill=fail");
        var button = Place(rig, "Reward", Left, () => { });
        rig.StartAndSettle().LoadRewarded();

        // 600 frames of 0.1 seconds make a simulated minute, long enough for the fourth failed
        // load to be logged.
        rig.Game.Frames(600, 0.1f);

        Assert.False(button.isRewardReady);
        Assert.True(Cover(button).ActiveSelf);
        Assert.True(rig.Game.Logged("Rewarded Load Failed: 4 t=16"));
    }

    [Fact]
    public void Two_buttons_share_one_ad_and_the_second_press_finds_none_and_only_covers_again()
    {
        using var rig = new ServiceRig();
        var grants = new List<string>();
        var first = Place(rig, "First", Left, () => grants.Add("first"));
        var second = Place(rig, "Second", Right, () => grants.Add("second"));
        rig.StartAndSettle().LoadRewarded();
        rig.Game.FramesUntil(() => first.isRewardReady && second.isRewardReady, maxFrames: 300);

        Click(rig, Left);
        rig.Game.FramesUntil(() => !rig.System.AdPlaying, maxFrames: 300);
        // The shared ad is spent, yet the second button still claims to be ready; only its own
        // press discovers that and covers it.
        Assert.True(second.isRewardReady);
        Click(rig, Right);

        Assert.Equal(["first"], grants);
        Assert.False(second.isRewardReady);
        Assert.True(Cover(second).ActiveSelf);
        Assert.Single(rig.Game.JournalLines(), line => line == "ads show rewarded");
    }

    private static RewardButtonBase Place(ServiceRig rig, string name, Vector2 position, Action onReward)
    {
        var canvas = UiBuild.Canvas("Screen", 0);
        var button = RewardButtonBase.Create<RewardButtonBase>(canvas.Node, name, null, "FREE", position, new Vector2(420f, 140f));
        // Keeps the canvas alive across scene loads, since it is created before the services
        // start.
        rig.Runtime.Scenes.DontDestroyOnLoad(canvas.Node);
        button.Init(onReward, "GET 2X");
        return button;
    }

    /// <summary>
    /// Single throws when a button has no cover or more than one, so a changed layout fails loudly.
    /// </summary>
    private static Volkara.Platform.Runtime.Node Cover(RewardButtonBase button) => button.Node.Children.Single(child => child.Name.EndsWith("Cover", StringComparison.Ordinal));

    /// <summary>A click at a point given from the canvas centre, handled in the next frame.</summary>
    private static void Click(ServiceRig rig, Vector2 fromCentre)
    {
        // The centre of the rig's default 1080x1920 screen plus the offset: Left, at -250, lands
        // on (290, 960).
        var point = new Vector2(540f, 960f) + fromCentre;
        rig.Game.Events.Press(point);
        rig.Game.Events.Release(point);
        rig.Game.Frames(1);
    }
}
