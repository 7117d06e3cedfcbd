/*
 * Drives a gauge by hand, with no StartProgress call, to pin its default duration: nine steps of
 * 0.1 s reach 0.9, and five more leave it there.
 */
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

namespace Volkara.Game.Tests.App;

public class LoadingGaugeTests
{
    [Fact]
    public void A_new_gauge_with_its_default_second_stops_at_90_percent_after_0_9_s_and_stays_there()
    {
        var node = new Node("Gauge");
        var gauge = node.AddComponent<LoadingGauge>();
        gauge.SetSlider(node.AddComponent<Slider>());

        for (var i = 0; i < 9; i++)
            gauge.UpdateDeltaTime(0.1f);
        Assert.Equal(0.9f, gauge.progress, 3);
        for (var i = 0; i < 5; i++)
            gauge.UpdateDeltaTime(0.1f);
        Assert.Equal(0.9f, gauge.progress, 3);
    }
}
