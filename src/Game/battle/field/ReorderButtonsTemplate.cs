using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>
/// The battle's reorder buttons on the bottom panel, right of the launcher: the rewarded reorder button,
/// the free first-time one in its place, and the sort button of the other layout. The level shows one at a time.
/// </summary>
internal static class ReorderButtonsTemplate
{
    private static readonly Vector2 Position = new(-150f, -600f);
    private static readonly Vector2 Size = new(230f, 200f);
    private static readonly Color CaptionOutline = new(60, 30, 10, 200);

    public static void Build(Node canvas, ArtAtlas? atlas, GameManager manager)
    {
        manager.reorderRewardButton = ReorderButton(canvas, atlas, "ReorderRewardButton", rewarded: true);
        manager.reorderButtonFirstTime = ReorderButton(canvas, atlas, "ReorderButtonFirstTime", rewarded: false);
        manager.reorderButtonFirstTime.Node.GetComponentInChildren<Button>()!.Clicked += manager.ReorderBalls;
        manager.sortBallRewardButton = SortButton(canvas, atlas);
    }

    private static RectTransform Holder(Node canvas, string name)
    {
        var rect = UiBuild.Rect(canvas, name, Position, Size, new Vector2(1f, 0.5f));
        rect.Node.SetActive(false);
        return rect;
    }

    /// <summary>An orange face with the reorder icon; the rewarded one carries the ad mark and a cover while no ad is loaded, the free one a "FREE" ribbon.</summary>
    private static ReorderButton ReorderButton(Node canvas, ArtAtlas? atlas, string name, bool rewarded)
    {
        var holder = Holder(canvas, name);
        var face = Face(holder.Node, atlas, "Orange", "Reorder", out var caption);
        var reorder = holder.Node.AddComponent<ReorderButton>();
        var restTurns = UiBuild.Label(holder.Node, "RestTurns", "", 34f, new Vector2(0f, -Size.Y / 2f - 26f), new Vector2(Size.X, 48f), Color.White);
        restTurns.RaycastTarget = false;
        reorder.SetParts(face, restTurns);
        if (!rewarded)
        {
            var ribbon = UiBuild.Image(holder.Node, "FreeRibbon", atlas?.Get(ArtNames.Ribbon("Red")), new Vector2(0f, Size.Y / 2f), new Vector2(200f, 64f));
            ribbon.RaycastTarget = false;
            var free = UiBuild.Label(ribbon.Node, "Free", "FREE", 38f, new Vector2(0f, 4f), new Vector2(180f, 56f), Color.White);
            free.Effects = TextEffects.Outline(new Color(90, 10, 20), 3f);
            free.RaycastTarget = false;
            reorder.SetLayout(caption, null);
            return reorder;
        }
        AdMark(face.Node, atlas);
        face.Clicked += reorder.OnTapRewardButton;
        reorder.SetLayout(caption, Cover(holder.Node, atlas));
        return reorder;
    }

    /// <summary>A blue face with a glow behind it, a shine that sweeps across it and the ad mark once a press costs an ad.</summary>
    private static SortBallRewardButton SortButton(Node canvas, ArtAtlas? atlas)
    {
        var holder = Holder(canvas, "SortBallRewardButton");
        var glow = UiBuild.Image(holder.Node, "Glow", atlas?.Get(ArtNames.NotifyGlow), Vector2.Zero, Size * 1.5f, new Color(140, 220, 255, 200));
        glow.RaycastTarget = false;
        var face = Face(holder.Node, atlas, "Blue", "Sort", out var caption);
        var shine = UiBuild.Image(face.Node, "Tsuya", atlas?.Get(ArtNames.FxWhiteSquare), Vector2.Zero, new Vector2(36f, Size.Y - 50f), new Color(255, 255, 255, 130));
        shine.RaycastTarget = false;
        shine.Node.LocalRotation = -20f;
        var adMark = AdMark(face.Node, atlas);
        var cover = Cover(holder.Node, atlas);
        var sort = holder.Node.AddComponent<SortBallRewardButton>();
        sort.SetLayout(caption, null);
        // The sweep stays inside the face's flat part, clear of its rounded corners.
        sort.SetParts(face, glow.Node, adMark, cover, shine, Size.X - 110f);
        face.Clicked += sort.OnTapRewardButton;
        return sort;
    }

    private static Button Face(Node holder, ArtAtlas? atlas, string colour, string text, out Label caption)
    {
        var image = UiBuild.Image(holder, "Face", atlas?.Get(ArtNames.Button(colour)), Vector2.Zero, Size);
        var button = image.Node.AddComponent<Button>();
        UiBuild.Image(image.Node, "Icon", atlas?.Get(ArtNames.IconReorder), new Vector2(0f, 26f), new Vector2(96f)).RaycastTarget = false;
        caption = UiBuild.Label(image.Node, "Caption", text, 42f, new Vector2(0f, -52f), new Vector2(Size.X - 20f, 60f), Color.White);
        caption.Effects = TextEffects.Outline(CaptionOutline, 3f);
        caption.RaycastTarget = false;
        return button;
    }

    private static Node AdMark(Node face, ArtAtlas? atlas)
    {
        var mark = UiBuild.Image(face, "AdMark", atlas?.Get(ArtNames.IconAd), new Vector2(-Size.X / 2f + 46f, Size.Y / 2f - 44f), new Vector2(64f));
        mark.RaycastTarget = false;
        return mark.Node;
    }

    /// <summary>Grey over the face while no ad is loaded; it takes the presses, so none starts an ad that is not there.</summary>
    private static Node Cover(Node holder, ArtAtlas? atlas)
    {
        var cover = UiBuild.Image(holder, "Cover", atlas?.Get(ArtNames.Button("Grey")), Vector2.Zero, Size);
        UiBuild.Label(cover.Node, "CoverLabel", "Loading ad...", 34f, new Vector2(0f, 4f), Size, new Color(90, 90, 100));
        return cover.Node;
    }
}
