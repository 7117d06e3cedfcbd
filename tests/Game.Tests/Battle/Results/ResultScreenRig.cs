using Microsoft.Xna.Framework;
using Orvel.RiruzUredavUI.Data;
using UIKit;
using Volkara.Game.Art;
using Volkara.Game.Tests.App;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.UI;

namespace Volkara.Game.Tests.Battle.Results;

/// <summary>
/// The app started over a stand-in battle view, with the result screens registered and simulated ads
/// that load in half a second and are watched to the end; the home screens are stand-ins unless left out.
/// </summary>
internal sealed class ResultScreenRig : IDisposable
{
    public ResultScreenRig(bool withHomeViews = true, params string[] assignments)
    {
        Game = new GameRig(["ads.network=sim", "ads.sdkKey=test-key", "ads.loadSeconds=0.5", "ads.length=2", "ab.FooterUi=off", "ab.CharaInherit=off", .. assignments]);
        Game.Runtime.AddService(SmallAtlas());
        Game.StartApp(views =>
        {
            if (withHomeViews)
                TestViews.RegisterAll(Game.Runtime, views);
            views.Register<UILevelClearView>();
            views.Register<UILevelFailView>();
            views.Register<UIGetRewardView>();
        });
        Game.FramesUntil(() => AppService.initialized && Game.Runtime.FindObjectsOfType<LaunchScene>().FirstOrDefault()?.route != null);
        Game.Frames(5);
    }

    /// <summary>Frames a little beyond the screens' open animation, during which taps wait.</summary>
    public const int OpenAnimationFrames = 25;

    public GameRig Game { get; }

    /// <summary>Blank sprites under the names the result screens look up, so tests can tell which one a screen shows.</summary>
    private static ArtAtlas SmallAtlas()
    {
        var atlas = new ArtAtlas();
        var characters = TestTables.Shipped.chara.GetAll().SelectMany(chara => new[] { chara.iconFrameName, chara.pieceIconName });
        foreach (var name in new[] { ArtNames.RewardBackground, ArtNames.RewardBackgroundBonus, ArtNames.IconCoin, ArtNames.IconPiece, ArtNames.Ball }.Concat(characters).Distinct())
            atlas.Register(name, 4, 4, (_, _) => { });
        return atlas;
    }

    public UserData user => AppService.userData!;

    public static LevelResultViewBase.Param Result(int level, int[] unlocked, (int id, int amount)[] pieces, int coin)
    {
        var param = new LevelResultViewBase.Param { levelNumber = level, unlockedChara = [.. unlocked], coin = coin };
        foreach (var (id, amount) in pieces)
            param.charaPiece[id] = amount;
        return param;
    }

    /// <summary>Opens a result screen over the current view and runs until it has started and popped open.</summary>
    public T Open<T>(LevelResultViewBase.Param param) where T : LevelResultViewBase
    {
        var opened = false;
        AppService.viewController.AddSubView<T>(param, () => opened = true);
        Game.FramesUntil(() => opened);
        Game.Frames(OpenAnimationFrames);
        return Game.Runtime.FindObjectsOfType<T>().Single();
    }

    public T? Find<T>() where T : Volkara.Platform.Runtime.Component => Game.Runtime.FindObjectsOfType<T>().SingleOrDefault();

    public Type[] SubViews => [.. AppService.viewController.EnumerateCurrentSubViewTypes()];

    public List<RewardCell> LoadedCells(RewardTableView table) => [.. table.GetAllLoadedCells<RewardCell>().OrderBy(cell => cell.index)];

    /// <summary>Taps the top-most shown element of that name <paramref name="times"/> times within one frame.</summary>
    public void Tap(string name, int times = 1)
    {
        var at = Game.Events.FindTopmost(name)!.GetComponent<RectTransform>()!.WorldRect.Center;
        for (var i = 0; i < times; i++)
        {
            Game.Events.Press(at);
            Game.Events.Release(at);
        }
        Game.Frames(1);
    }

    public void Dispose() => Game.Dispose();
}
