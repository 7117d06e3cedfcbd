using Orvel.RiruzUredavUI.Data;
using Volkara.Game.Tests.App;
using Volkara.Platform.UI;

namespace Volkara.Game.Tests.Screens;

/// <summary>
/// A started game whose profile a test shapes before the character screen opens (as the footer's tab
/// would open it: no parameter), with the level select registered for the back button to go to.
/// </summary>
internal sealed class CharaListFixture : IDisposable
{
    // Long enough for a view to load and a panel's open or close animation (0.3 s) to end.
    public const int Settle = 30;

    public CharaListFixture(params string[] assignments)
    {
        Rig = new GameRig(assignments);
        Rig.StartApp(views =>
        {
            views.Register<UICharaListView>();
            views.Register<UICharaListViewOld>();
            TestViews.Register<TestViews.UILevelSelectView>(Rig.Runtime, views);
        });
        Rig.FramesUntil(() => AppService.initialized);
    }

    public GameRig Rig { get; }

    public UserData Profile => AppService.userData!;

    public UICharaListView View => Rig.Runtime.FindObjectsOfType<UICharaListView>().Single();

    /// <summary>The profile as stored on disk now.</summary>
    public UserData Saved => UserData.Load(AppService.instance.playerDataServices);

    /// <summary>Owns every character of <paramref name="ids"/> that it does not own yet, in that order.</summary>
    public void Own(params int[] ids)
    {
        foreach (var id in ids)
            Profile.TryUnlockChara(id, debug: true);
    }

    public UICharaListView Open(object? param = null)
    {
        AppService.viewController.ChangeView(UICharaListView.GetViewType(ScreenContext.Of(Rig.Runtime).switches), param, null);
        Rig.FramesUntil(() => Rig.Runtime.FindObjectsOfType<UICharaListView>().Count == 1);
        Rig.Frames(Settle);
        return View;
    }

    public int[] TeamTiles => View.usingCharaCells.Select(cell => cell.charaId).ToArray();

    /// <summary>The ids of the shown collection tiles that are unlocked, then of those that are locked.</summary>
    public (int[] Unlocked, int[] Locked) CollectionTiles
    {
        get
        {
            var shown = View.charaListCells.Where(cell => cell.Node.ActiveSelf).ToList();
            return (shown.Where(cell => cell.unlockedShown).Select(cell => cell.charaId).ToArray(),
                shown.Where(cell => cell.lockedShown).Select(cell => cell.charaId).ToArray());
        }
    }

    public CharaUnitCell ListTileOf(int charaId) => View.charaListCells.First(cell => cell.charaId == charaId);

    /// <summary>A tap on the centre of the top-most shown node of that name, then the frames for what it opens.</summary>
    public void Click(string name)
    {
        var node = Rig.Events.FindTopmost(name) ?? throw new InvalidOperationException($"no shown node named {name}");
        var at = node.GetComponent<RectTransform>()!.WorldRect.Center;
        Rig.Events.Press(at);
        Rig.Events.Release(at);
        Rig.Frames(Settle);
    }

    public void PressEscape()
    {
        Rig.Events.Keys.Route(Volkara.Platform.UI.Events.UIKey.Escape);
        Rig.Frames(Settle);
    }

    public void Dispose() => Rig.Dispose();
}
