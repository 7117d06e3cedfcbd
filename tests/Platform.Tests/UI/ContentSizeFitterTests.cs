/*
 * Tests that a fitter sets the height of a label from its text. The label goes on a rect of fixed
 * width, the layout is rebuilt from the canvas, and the result is compared with the label's own
 * line data.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.UI;

namespace Volkara.Platform.Tests.UI;

public sealed class ContentSizeFitterTests : IDisposable
{
    private readonly UIScene _scene = new();

    /// <summary>
    /// xUnit creates the class anew for each test and disposes it afterwards, so scenes are not
    /// shared.
    /// </summary>
    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_fitted_label_takes_the_height_of_its_text_wrapped_at_its_width()
    {
        // The height of 10 is too small for one line at size 40, so an unfitted rect would fail.
        var rect = _scene.Rect("Message", Vector2.Zero, new Vector2(300, 10));
        var label = rect.Node.AddComponent(new Label { FontSize = 40, Text = "Please check your internet connection." });
        rect.Node.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });

        LayoutRebuild.Rebuild(_scene.Canvas.RectTransform);

        // Makes sure the text really wrapped, without which the width would play no part.
        Assert.True(label.Layout.LineCount > 1);
        Assert.Equal(label.Layout.LineCount * label.Layout.LineStep, rect.Size.Y);
        Assert.Equal(300f, rect.Size.X);
    }
}
