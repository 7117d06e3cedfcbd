/*
 * Checks how anchors, pivot, anchored position and size delta turn into a rectangle on the canvas.
 * Each test builds a parent and a child under UIScene's canvas, whose centre is (540, 960) with y
 * upwards, and compares the child's WorldRect with numbers worked out by hand. UIRect takes left,
 * bottom, width and height. Most reads come straight after the setters, without a frame; only the
 * change of parent waits for one.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.UI;

namespace Volkara.Platform.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    private readonly UIScene _scene = new();

    public void Dispose() => _scene.Dispose();

    // The parent spans x 440..840, y 910..1110 on the canvas (400 x 200, centred 100 right and 50 up of the canvas centre).
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 590f, 985f, 690f, 1035f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 450f, 930f, 550f, 980f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 730f, 1040f, 830f, 1090f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 450f, 930f, 830f, 1090f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 60f, 440f, 1050f, 840f, 1110f)]
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 0f, 0.5f, 5f, 0f, 0f, 30f, 545f, 995f, 745f, 1025f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 1f, 0f, 0f, 0f, 100f, 50f, 540f, 1010f, 640f, 1060f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, -10f, 40f, 30f, 420f, 900f, 860f, 930f)]
    public void Anchors_pivot_position_and_size_delta_resolve_to_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float x, float y, float w, float h,
        float left, float bottom, float right, float top)
    {
        var parent = _scene.Rect("Parent", new Vector2(100, 50), new Vector2(400, 200));
        var child = UIScene.Rect("Child", parent.Node, Vector2.Zero, Vector2.Zero);

        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchoredPosition = new Vector2(x, y);
        // The size is the anchor span plus SizeDelta, and the pivot lands at AnchoredPosition from
        // the matching point of the span. In the last row the anchors span the parent's bottom
        // edge, 440..840: the width is 400 + 40 = 440, centred on 640, which gives x 420..860, and
        // the bottom is 910 - 10 = 900.
        child.SizeDelta = new Vector2(w, h);

        Assert.Equal(new UIRect(left, bottom, right - left, top - bottom), child.WorldRect);
        // The node sits at the pivot, so node transforms turn and scale about it.
        var pivot = new Vector2(MathHelper.Lerp(left, right, pivotX), MathHelper.Lerp(bottom, top, pivotY));
        Assert.Equal(pivot, new Vector2(child.Node.Position.X, child.Node.Position.Y));
    }

    [Fact]
    public void A_rectangle_moved_to_another_parent_is_laid_out_in_it_at_the_next_late_step()
    {
        var first = _scene.Rect("First", new Vector2(-200, 0), new Vector2(100, 100));
        var second = _scene.Rect("Second", Vector2.Zero, new Vector2(600, 300));
        var child = UIScene.Rect("Child", first.Node, Vector2.Zero, new Vector2(50, 50));
        // Anchors and pivot all at (1, 0) pin the child's lower right corner to the parent's lower
        // right corner.
        child.AnchorMin = child.AnchorMax = child.Pivot = new Vector2(1, 0);

        // Keeping the world position would alter the offset from the anchors; with false the
        // layout values alone decide the place in the new parent.
        child.Node.SetParent(second.Node, worldPositionStays: false);
        _scene.Frame();

        // The second parent covers x 240..840 and y 810..1110, so its lower right corner is (840,
        // 810) and the 50-unit child starts at 790.
        Assert.Equal(new UIRect(790, 810, 50, 50), child.WorldRect);
    }

    [Fact]
    public void Node_scale_composes_with_the_layout()
    {
        var parent = _scene.Rect("Parent", Vector2.Zero, new Vector2(400, 200));
        var child = UIScene.Rect("Child", parent.Node, new Vector2(100, 0), new Vector2(50, 50));

        parent.Node.LocalScale = new Vector3(2, 2, 1);

        // Scaling about the parent's centre doubles the child's offset as well as its size: the
        // centre moves from 640 to 540 + 2 * 100 = 740 and the width becomes 100, so the left edge
        // is 690.
        Assert.Equal(new UIRect(690, 910, 100, 100), child.WorldRect);
    }

    [Fact]
    public void Offsets_set_the_edges_of_a_stretched_rectangle()
    {
        var parent = _scene.Rect("Parent", Vector2.Zero, new Vector2(400, 200));
        var child = UIScene.Rect("Child", parent.Node, Vector2.Zero, Vector2.Zero);
        child.Stretch();

        child.OffsetMin = new Vector2(10, 20);
        // Offsets are measured from the anchored corners, so negative values pull the upper right
        // edges inwards. With the parent at x 340..740 and y 860..1060 the child covers 350..710
        // by 880..1020. Setting this corner must leave the lower left one in place, which the
        // read-back checks.
        child.OffsetMax = new Vector2(-30, -40);

        Assert.Equal(new UIRect(350, 880, 360, 140), child.WorldRect);
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), child.OffsetMax);
    }
}
