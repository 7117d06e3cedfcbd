using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

namespace Orvel.RiruzUredav;

public partial class RewardButtonBase
{
    /// <summary>
    /// A rewarded button in the game's look: a green button with the ad icon and a caption, under a grey
    /// cover that takes the clicks while no ad is ready. Screens with their own design call
    /// <see cref="SetLayout"/> instead.
    /// </summary>
    public static T Create<T>(Node parent, string name, ArtAtlas? atlas, string caption, Vector2 position, Vector2 size) where T : RewardButtonBase, new()
    {
        var button = UiBuild.Button(parent, name, atlas?.Get(ArtNames.Button("Green")), caption, position, size);
        var label = button.Node.GetComponentInChildren<Label>(includeInactive: true);
        if (label != null)
            label.RectTransform.AnchoredPosition = new Vector2(size.Y * 0.35f, 6f);
        UiBuild.Image(button.Node, name + "AdIcon", atlas?.Get(ArtNames.IconAd), new Vector2(-size.X / 2f + size.Y * 0.55f, 4f), new Vector2(size.Y * 0.6f, size.Y * 0.6f)).RaycastTarget = false;
        var cover = UiBuild.Image(button.Node, name + "Cover", atlas?.Get(ArtNames.Button("Grey")), Vector2.Zero, size, new Color(255, 255, 255, 230));
        UiBuild.Label(cover.Node, name + "CoverLabel", "Loading ad...", size.Y * 0.32f, new Vector2(0f, 4f), size, new Color(90, 90, 100));
        var reward = button.Node.AddComponent(new T());
        reward.SetLayout(label, cover.Node);
        return reward;
    }
}
