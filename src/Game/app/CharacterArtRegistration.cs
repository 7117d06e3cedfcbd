using Orvel.HybridCasual.MasterData;
using Volkara.Game.Art.Characters;
using Volkara.Platform.Rendering.Art;

/// <summary>
/// Every character's sprites are drawn from its type's four colours and a species seed taken from its
/// id, so a character added to the tables gets its own creature with no art files to ship.
/// </summary>
public static class CharacterArtRegistration
{
    public static void RegisterAll(ArtAtlas atlas, MasterData master)
    {
        foreach (var chara in master.chara.GetAll())
        {
            var colours = master.charaType.Get(chara.type);
            if (colours == null || string.IsNullOrEmpty(chara.assetId))
                continue;
            atlas.RegisterCharacter(chara.assetId, colours.backColor.ToColor(), colours.lightColor.ToColor(), colours.bodyColor.ToColor(), colours.frameColor.ToColor(), chara.id);
        }
    }
}
