/*
 * Draws the buttons for the atlas with one shared routine. Register crosses the colour names with
 * the two press states and stores a wide and a round picture for each pair, while DrawButton turns
 * the state into a lowered face, a darker tone and a thinner rim.
 */
using Microsoft.Xna.Framework;
using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

/// <summary>
/// Nine-slice buttons in the five button colours, each in a raised and a pressed look (sunk by its rim's
/// depth, a little darker), and round icon buttons in the same colours.
/// </summary>
internal static class ButtonArt
{
    public const int Width = 220;
    public const int Height = 110;
    public const int RoundSize = 112;
    /// <summary>
    /// Goes only with the wide buttons; each value exceeds their corner radius of 30.
    /// </summary>
    public static readonly Vector4 Border = new(46, 42, 46, 40);

    /// <summary>
    /// A name outside the four listed, including one in different case, falls through to grey
    /// instead of failing.
    /// </summary>
    public static SKColor ColourOf(string name) => name switch
    {
        "Green" => ArtPalette.Green,
        "Blue" => ArtPalette.Blue,
        "Orange" => ArtPalette.Orange,
        "Red" => ArtPalette.Red,
        _ => ArtPalette.Grey,
    };

    public static void Register(ArtAtlas atlas)
    {
        foreach (var name in ArtNames.ButtonColours)
        {
            var colour = ColourOf(name);
            foreach (var pressed in new[] { false, true })
            {
                ArtRegistration.Shadowed(atlas, ArtNames.Button(name, pressed), Width, Height,
                    (canvas, inner) => DrawButton(canvas, inner, colour, pressed, isRound: false), border: Border);
                ArtRegistration.Shadowed(atlas, ArtNames.RoundButton(name, pressed), RoundSize, RoundSize,
                    (canvas, inner) => DrawButton(canvas, inner, colour, pressed, isRound: true));
            }
        }
    }

    private static void DrawButton(SKCanvas canvas, SKRect inner, SKColor colour, bool pressed, bool isRound)
    {
        const float sink = 6f;
        // Only the top edge moves, so a pressed face is 6 shorter and keeps its bottom in place.
        var face = pressed ? new SKRect(inner.Left, inner.Top + sink, inner.Right, inner.Bottom) : inner;
        var radius = isRound ? face.Height / 2f : 30f;
        using var path = isRound ? ArtShapes.Oval(face) : ArtShapes.RoundRect(face, radius);
        var tone = pressed ? ArtColour.Darken(colour, 0.1f) : colour;
        // Dividing by the height turns a depth into the share Sticker takes: on a face 100 high,
        // 12 becomes 0.12; pressed, 6 over 94 is about 0.064.
        var rim = (pressed ? 6f : 12f) / face.Height;
        ArtBrush.Sticker(canvas, path, tone, ArtStyle.Outline, rim, pressed ? 0.3f : 0.55f);
    }
}
