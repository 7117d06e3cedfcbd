using SkiaSharp;

namespace Volkara.Game.Art.Characters;

/// <summary>
/// A character type's four display colours as the type table gives them: the backdrop behind the
/// creature, its light accents, its body and the frame of its ball.
/// </summary>
public readonly record struct CharaColours(SKColor Back, SKColor Light, SKColor Body, SKColor Frame);
