/*
 * Holds the table that both the menu's grid and the "debug" script command run from. Each action
 * receives a DebugPress and looks up its battle, view or profile at the moment of the press, so
 * the table itself keeps no game state. When the target is missing, the press only logs a line.
 */
namespace Orvel.RiruzUredav;

/// <summary>The debug menu's buttons, in menu order, with what each does when pressed.</summary>
public static class DebugMenuButtons
{
    /// <summary>
    /// The name is the caption, the node name and the key Press compares without regard to case;
    /// Press takes the first match, so names must differ by more than case.
    /// </summary>
    public sealed record Entry(string name, Action<DebugPress> press);

    public static readonly IReadOnlyList<Entry> All =
    [
        new("Boss Appear", press => press.InBattle(level => level.DebugBossAppear())),
        new("Level Clear", press => press.InBattle(level => level.DebugLevelClear())),
        new("Unlock New Level", UnlockNewLevel),
        new("Create Ball", press => press.InBattle(level => level.DebugCreateBall())),
        new("Create All Chara Ball", press => press.InBattle(level => level.DebugCreateAllCharaBall())),
        new("Reorder Ball", press => press.InBattle(level => level.ReorderBalls())),
        new("Skip Turn", press => press.InBattle(level => level.DebugSkipTurn())),
        new("Switch Speed: 1x/5x", SwitchSpeed),
        new("Unlock All Chara", UnlockAllChara),
        new("Add All Piece And Coin", press => press.InOpenView(nameof(UICharaListView), view => ((UICharaListView)view).DebugAddCoinAndChara())),
    ];

    private static void UnlockNewLevel(DebugPress press)
    {
        if (ScreenContext.Find(press.Runtime) is not { userData: { } profile } context)
        {
            press.Info("the profile is not loaded");
            return;
        }
        // Saved before the view is looked up, so the unlock holds even when no level select is
        // open.
        profile.clearedMaxLevelNumber += 1;
        profile.Save();
        press.InOpenView(context.switches.StageSelectViewType, view =>
        {
            if (view is IRefreshableView refreshable)
                refreshable.RefreshUi();
            else
                press.Warning(view.GetType().Name + " cannot refresh");
        });
    }

    private static void SwitchSpeed(DebugPress press)
    {
        var clock = press.Runtime.Clock;
        // Any scale above 1 returns to 1, and anything else, a stopped clock included, goes to 5.
        clock.TimeScale = clock.TimeScale > 1f ? 1f : 5f;
    }

    private static void UnlockAllChara(DebugPress press)
    {
        if (ScreenContext.Find(press.Runtime) is not { userData: { } profile, masterData: { } master })
        {
            press.Info("the profile is not loaded");
            return;
        }
        foreach (var chara in master.chara.GetAll())
            profile.TryUnlockChara(chara.id, debug: true);
        // One save after the loop covers all the unlocks.
        profile.Save();
    }
}
