using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;

/// <summary>The character screen of the players without merge-level inheritance: no battle balls on its tiles, and panels that pop up to a slightly smaller size without holding taps.</summary>
public sealed class UICharaListViewOld : UICharaListView
{
    private const float PanelScale = 0.85f;

    protected override void InfoPopupAnimation(Node transform)
    {
        transform.LocalScale = Vector3.Zero;
        transform.TweenScale(PanelScale, 0.3f).SetEase(Ease.OutBack);
    }
}
