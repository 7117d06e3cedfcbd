/*
 * Ties the names the battle uses to factory lambdas in the runtime's resources. One FieldArt is
 * shared by the factories that take art, while the name prefixes come from the classes that own
 * them. Level numbers, stages, ball types and enemy kinds are each walked from their own list, so
 * a new entry there is registered without a change here.
 */
using Microsoft.Xna.Framework;
using Quickframe;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Runtime;

/// <summary>Registers the battle's templates: the view "MainScene", the level table and levels, balls, enemies, bosses, bullets, backgrounds, the revive offer.</summary>
public static class BattleResources
{
    /// <summary>The burst of a dying enemy, under the name the shipped tuning record gives it.</summary>
    public const string DeadEffectName = "EnemyDeadEffect";

    public static void Register(GameRuntime runtime)
    {
        var art = new FieldArt(runtime);
        var resources = runtime.Resources;
        resources.RegisterTemplate(BattleViewTemplate.Name, () => BattleViewTemplate.Build(art));
        var lineups = LevelLineup.All;
        // The table's paths must match the keys of the level templates registered next: a lineup
        // of level 3 gives PathPrefix + "3" in both places.
        resources.Register(LevelTable.Folder + BattleViewTemplate.DefaultTable,
            () => new LevelTable([.. lineups.Select(lineup => new LevelMetaData(LevelTemplate.PathPrefix + lineup.level))]));
        foreach (var lineup in lineups)
            resources.RegisterTemplate(LevelTemplate.PathPrefix + lineup.level, () => LevelTemplate.Build(art, lineup));
        foreach (var look in StageLook.All)
            resources.RegisterTemplate(LevelTemplate.BackgroundName(look.stage), () => LevelTemplate.BuildBackground(art, look.stage));
        // None and Count are left out, so they get no template. The key ends in the enum member's
        // name, so renaming a type renames its template.
        foreach (var type in Enum.GetValues<CharaBall.Type>().Where(type => type is not (CharaBall.Type.None or CharaBall.Type.Count)))
            resources.RegisterTemplate(Level.BallTemplatePrefix + type, () => UnitTemplates.Ball(art, type));
        BallEffectTemplates.Register(resources, art);
        var kinds = ArtNames.EnemyKinds;
        for (var i = 0; i < kinds.Count; i++)
        {
            // The lambda needs its own copies: a for loop has one i for all its rounds, so a
            // factory run after the loop would read i as kinds.Count.
            var (kind, index) = (kinds[i], i);
            resources.RegisterTemplate(UnitTemplates.EnemyName(kind), () => UnitTemplates.Enemy(art, kind, index));
        }
        foreach (var kind in ArtNames.BossKinds)
            resources.RegisterTemplate(UnitTemplates.BossName(kind), () => UnitTemplates.Boss(art, kind));
        resources.RegisterTemplate(UnitTemplates.BulletName, () => UnitTemplates.Bullet(art));
        GetRewardedCharaBallView.RegisterScene(runtime);
        resources.RegisterTemplate(DamageNumbers.TemplateName, () => DamageNumbers.Build());
        resources.RegisterTemplate(CageTemplate.Name, () => CageTemplate.Build(art));
        resources.RegisterTemplate(DeadEffectName, () => EffectPresets.HitBurst(new Color(255, 226, 140), 1.3f));
        UIReviveView.RegisterScene(runtime);
    }
}
