using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>
/// The game's own break card, shown where a video ad would be: one of the heroes drawn large with its
/// name, grade and description, or a play tip, over the full window. It counts down to the reward and
/// only then offers its close button; closing it collects the reward (the behaviour is the simulated ad's).
/// </summary>
public static class HouseAdCard
{
    public const string NodeName = "HouseAdCard";

    private static readonly Color Ink = new(40, 20, 70);

    /// <summary>What one card shows: a hero (its sprite, name, grade and description) or a tip (no sprite, no grade).</summary>
    public sealed record Content(string heading, string? heroSprite, string title, int grade, string body);

    public static PlaceholderAd Open(GameRuntime runtime, AdKind kind, Content content, float seconds, Action onRewardEarned, Action onClosed)
    {
        var atlas = runtime.GetService<ArtAtlas>();
        var root = PlaceholderAd.CreateRoot(NodeName);
        UiBuild.Image(root, "HouseAdGlow", atlas?.Get(ArtNames.RewardBackgroundBonus), new Vector2(0f, 260f), new Vector2(1000f, 1000f), new Color(255, 255, 255, 200));
        var heading = UiBuild.Label(root, "HouseAdHeading", content.heading, 64f, new Vector2(0f, 800f), new Vector2(960f, 100f), new Color(255, 214, 74));
        heading.Effects = TextEffects.Outline(Ink, 5f);

        var art = UiBuild.Image(root, "HouseAdArt", atlas?.Get(content.heroSprite ?? ArtNames.IconInfo), new Vector2(0f, 300f), new Vector2(content.heroSprite != null ? 700f : 420f));
        art.PreserveAspect = true;
        art.RaycastTarget = false;

        var title = UiBuild.Label(root, "HouseAdTitle", content.title, 96f, new Vector2(0f, -150f), new Vector2(960f, 130f), Color.White);
        title.Effects = TextEffects.Outline(Ink, 7f);
        if (content.grade > 0)
            BuildGrade(root, atlas, content.grade);
        var body = UiBuild.Label(root, "HouseAdBody", content.body, 50f, new Vector2(0f, -440f), new Vector2(900f, 260f), new Color(255, 240, 210));
        body.Wrap = TextWrap.Wrap;
        return PlaceholderAd.Start(runtime, PlaceholderAd.Attach(root, atlas, kind, AdOutcome.Player, seconds, closeOnlyWhenEarned: true, onRewardEarned, onClosed));
    }

    /// <summary>The grade as filled stars out of the highest grade, with its number.</summary>
    private static void BuildGrade(Node root, ArtAtlas? atlas, int grade)
    {
        const float StarSize = 64f;
        var stars = Math.Max(ArtNames.RarityCount, grade);
        for (var i = 0; i < stars; i++)
        {
            var x = (i - (stars - 1) / 2f) * (StarSize + 8f) - 110f;
            UiBuild.Image(root, "HouseAdStar", atlas?.Get(i < grade ? ArtNames.IconStar : ArtNames.IconStarEmpty), new Vector2(x, -260f), new Vector2(StarSize)).RaycastTarget = false;
        }
        var label = UiBuild.Label(root, "HouseAdGrade", "Grade " + grade.ToString(System.Globalization.CultureInfo.InvariantCulture), 54f, new Vector2(250f, -262f), new Vector2(260f, 80f), Color.White, TextAlignment.Left);
        label.Effects = TextEffects.Outline(Ink, 4f);
    }
}
