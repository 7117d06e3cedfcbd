/*
 * Runs one revive offer against a simulated three-second ad and counts how often each callback
 * fires. The offer, its reward button and the system service are real; only the ad's outcome is
 * scripted.
 */
using Orvel.RiruzUredav;
using Volkara.Platform.UI;

namespace Volkara.Game.Tests.Services;

public class ReviveOfferAdTests
{
    [Theory]
    [InlineData("watched", 1, 0)]
    [InlineData("closed", 0, 1)]
    public void The_countdown_holds_while_the_ad_shows_and_the_offer_ends_once_by_the_ad_s_outcome(string outcome, int expectedRevives, int expectedSkips)
    {
        using var rig = new ServiceRig("ads.outcome=" + outcome, "ads.length=3");
        UIReviveView.RegisterScene(rig.Runtime);
        rig.StartAndSettle().LoadRewarded();
        var (revives, skips) = (0, 0);
        var offer = rig.Runtime.Instantiate(nameof(UIReviveView), rig.Runtime.Root)!.GetComponent<UIReviveView>()!;
        offer.StartWith(new UIReviveView.Param { onRevive = () => revives++, onSkip = () => skips++ });
        var button = offer.Node.GetComponentInChildren<RewardButtonBase>()!;
        var countDown = offer.Node.FindChild("CountDownText")!.GetComponent<Label>()!;
        rig.Game.FramesUntil(() => button.isRewardReady, maxFrames: 300);

        button.OnTapRewardButton();
        // Taken right after the tap, so an equal text 90 frames later means the countdown stood
        // still.
        var shown = countDown.Text;
        rig.Game.Frames(90);
        Assert.True(rig.System.AdPlaying);
        Assert.Equal(shown, countDown.Text);
        // Skipping during the ad must not count: a watched ad still ends with no skip, a closed
        // one with exactly one.
        offer.OnClickSkip();
        rig.Game.FramesUntil(() => !rig.System.AdPlaying, maxFrames: 600);
        // Runs long after the ad so that a countdown still going would fire a second callback.
        rig.Game.Frames(60 * 12);

        Assert.Equal((expectedRevives, expectedSkips), (revives, skips));
    }
}
