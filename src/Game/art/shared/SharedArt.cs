using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

/// <summary>Registers every shared piece of art: the parts of balls and the field, the interface kit, creatures of the field and effects.</summary>
public static class SharedArt
{
    public static void RegisterAll(ArtAtlas atlas)
    {
        BallArt.Register(atlas);
        ButtonArt.Register(atlas);
        PanelArt.Register(atlas);
        BarArt.Register(atlas);
        IconArt.Register(atlas);
        EnemyArt.Register(atlas);
        BossArt.Register(atlas);
        CageArt.Register(atlas);
        CastleArt.Register(atlas);
        FittingsArt.Register(atlas);
        BackgroundArt.Register(atlas);
        StageArt.Register(atlas);
        EffectArt.Register(atlas);
        ResultArt.Register(atlas);
        TutorialArt.Register(atlas);
    }
}
