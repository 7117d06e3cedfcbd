using SkiaSharp;

namespace Volkara.Game.Art.Style;

/// <summary>
/// The one palette of the game's art: candy-bright hues, a deep plum for every outline and shadow so
/// that all pieces sit together, and a few neutrals for panels and stone.
/// </summary>
public static class ArtPalette
{
    public static readonly SKColor Outline = new(0x2D, 0x21, 0x46);
    public static readonly SKColor Shadow = new(0x1A, 0x10, 0x30, 0x66);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Highlight = new(0xFF, 0xFF, 0xF6);

    public static readonly SKColor Green = new(0x58, 0xD2, 0x5A);
    public static readonly SKColor Blue = new(0x3B, 0xA7, 0xF4);
    public static readonly SKColor Orange = new(0xFF, 0x9F, 0x2E);
    public static readonly SKColor Red = new(0xFF, 0x5B, 0x5B);
    public static readonly SKColor Grey = new(0xAE, 0xB4, 0xC4);
    public static readonly SKColor Purple = new(0x9F, 0x6B, 0xFF);
    public static readonly SKColor Pink = new(0xFF, 0x7B, 0xC0);
    public static readonly SKColor Yellow = new(0xFF, 0xD8, 0x3F);
    public static readonly SKColor Gold = new(0xFF, 0xC2, 0x2E);
    public static readonly SKColor Cyan = new(0x45, 0xE0, 0xF0);

    public static readonly SKColor Cream = new(0xFF, 0xF3, 0xDA);
    public static readonly SKColor Sand = new(0xF2, 0xCF, 0x8E);
    public static readonly SKColor Wood = new(0xC0, 0x7A, 0x42);
    public static readonly SKColor Stone = new(0xA4, 0xAC, 0xC4);
    public static readonly SKColor Steel = new(0x8E, 0x9B, 0xB5);
    public static readonly SKColor Navy = new(0x2E, 0x3A, 0x6E);
}
