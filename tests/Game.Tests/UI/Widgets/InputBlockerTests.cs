/*
 * Checks how InputBlocker hands out tokens that disable input and, on request, show a loading
 * indicator. Two counters carry the state, one for all tokens and one for the loading ones, and
 * the event system and indicator follow them. Every test gives back its tokens before it ends.
 */
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.UI.Widgets;

public sealed class InputBlockerTests : IDisposable
{
    private readonly WidgetFixture _f = new();

    public void Dispose() => _f.Dispose();

    // Tokens are counted, not nested: input comes back with the last release, the indicator with the last loading one.
    [Theory]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 1, 0 })]
    public void Input_returns_only_when_every_token_is_released_and_the_indicator_hides_with_the_last_loading_one(int[] releaseOrder)
    {
        // Token 0 asks for the indicator and token 1 does not, so releasing 1 first must leave the
        // indicator up, while releasing 0 first hides it with input still blocked.
        var tokens = new[] { _f.Blocker.Block(withLoading: true), _f.Blocker.Block(withLoading: false) };
        Assert.False(_f.Events.Enabled);
        Assert.True(_f.Blocker.loadingObject!.ActiveSelf);
        Assert.Equal((2, 1), (_f.Blocker.blockCounter, _f.Blocker.loadingCounter));

        tokens[releaseOrder[0]].Release();
        Assert.False(_f.Events.Enabled);
        Assert.Equal(releaseOrder[0] == 1, _f.Blocker.loadingObject.ActiveSelf);

        // The second token goes through Dispose, which has to free it just as Release does.
        tokens[releaseOrder[1]].Dispose();
        Assert.True(_f.Events.Enabled);
        Assert.False(_f.Blocker.loadingObject.ActiveSelf);
        Assert.Empty(_f.Blocker.disabledEventSystems);
        Assert.Equal((0, 0), (_f.Blocker.blockCounter, _f.Blocker.loadingCounter));
    }

    [Fact]
    public void A_token_released_twice_only_warns()
    {
        // This token stays open so that a double decrement would show: the counters must read 1
        // and 1 after the repeated release, not 0 and 0.
        var held = _f.Blocker.Block(withLoading: true);
        var token = _f.Blocker.Block(withLoading: true);
        token.Release();

        token.Release();

        Assert.True(token.disposed);
        Assert.True(_f.Log.Contains(LogLevel.Warning, "already disposed"));
        Assert.Equal((1, 1), (_f.Blocker.blockCounter, _f.Blocker.loadingCounter));
        Assert.True(_f.Blocker.loadingObject!.ActiveSelf);
        held.Release();
    }

    [Fact]
    public void The_loading_indicator_fades_in_after_a_moment_and_keeps_turning_while_the_game_is_paused()
    {
        var token = _f.Blocker.Block(withLoading: true);
        var indicator = _f.Blocker.loadingObject!;
        var group = indicator.GetComponent<Volkara.Platform.UI.CanvasGroup>()!;
        var arc = indicator.GetComponentsInChildren<Volkara.Platform.UI.Image>().Single(i => i.Node.Name == "Arc");
        // With the time scale at zero, the fade and the turning can only advance on unscaled time.
        _f.Runtime.Clock.TimeScale = 0f;
        _f.Frames();
        Assert.Equal(0f, group.Alpha);

        var turns = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            _f.Frames();
            turns.Add(arc.Node.LocalRotation);
        }

        Assert.Equal(1f, group.Alpha);
        Assert.Equal(turns.Count, turns.Distinct().Count());
        Assert.InRange(arc.FillAmount, 0.1f, 0.7f);
        token.Release();
    }
}
