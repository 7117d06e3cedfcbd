using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;

namespace Volkara.Platform.Tests.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void Hundred_running_tweens_and_a_stream_of_new_punches_allocate_nothing_per_frame()
    {
        var f = new TweenFixture();
        var nodes = new Node[100];
        var ticks = 0;
        for (var i = 0; i < nodes.Length; i++)
        {
            var node = nodes[i] = f.Runtime.CreateNode("N" + i);
            switch (i % 6)
            {
                case 0:
                    node.TweenLocalPosition(new Vector3(1f, 2f, 0f), 0.7f).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 1:
                    node.TweenScale(1.3f, 0.4f).SetEase(Ease.OutBack).SetLoops(-1);
                    break;
                case 2:
                    node.PunchRotation(new Vector3(0f, 0f, 50f), 0.5f).SetLoops(-1);
                    break;
                case 3:
                    node.ShakeScale(0.3f, 0.2f).SetUpdate(TweenUpdate.Fixed).SetLoops(-1);
                    break;
                case 4:
                    f.Tweens.Sequence()
                        .Append(node.TweenLocalPositionY(1f, 0.2f))
                        .AppendCallback(() => ticks++)
                        .Join(node.TweenLocalRotation(30f, 0.3f))
                        .AppendInterval(0.1f)
                        .SetLoops(-1, LoopType.Yoyo);
                    break;
                default:
                    f.Tweens.To(() => f.Value, v => f.Value = v, 3f, 0.6f).SetLoops(-1, LoopType.Incremental).SetUpdate(TweenUpdate.Real);
                    break;
            }
        }
        var churn = default(Tween);
        void Frame(int index)
        {
            churn.Complete();
            churn = nodes[index % nodes.Length].PunchScale(new Vector3(0.1f), 0.2f);
            f.Runtime.Frame(TestRuntime.Frame);
        }
        for (var i = 0; i < 120; i++)
            Frame(i);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
            Frame(i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(ticks > 0);
        Assert.Equal(101, f.Tweens.ActiveCount);
        Assert.Equal(0, allocated);
    }
}
