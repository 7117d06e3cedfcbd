/*
 * Runs the application root inside a GameRig and checks what it leaves in the rig's files and
 * preferences, what stays in memory, and that only one root survives. Tests step the game by
 * frames, so game time is under their control. AppService keeps its instance and services in
 * static members, hence the shared collection.
 */
using System.Text.Json;
using Orvel.RiruzUredav;
using Orvel.RiruzUredavUI.Data;
using UIKit;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Runtime;

namespace Volkara.Game.Tests.App;

[Collection(StaticStateCollection.Name)]
public class AppServiceTests
{
    [Fact]
    public void Play_time_is_saved_when_the_window_loses_focus_and_at_a_normal_exit()
    {
        using var rig = new GameRig();
        var app = rig.StartApp();
        rig.Frames(120);

        rig.Lifecycle.SetFocus(false);
        // Read before more frames run, so the save at exit cannot hide a missing save at focus
        // loss.
        var onFocusLoss = StoredPlayTime(rig);
        rig.Frames(60);
        app.OnQuit();

        // 120 frames come to about 2 seconds and the next 60 to a third; the margins allow for a
        // few frames either way.
        Assert.InRange(onFocusLoss, 1.9, 2.1);
        Assert.InRange(StoredPlayTime(rig), 2.9, 3.1);
    }

    [Fact]
    public void Deleting_all_save_data_removes_the_files_and_the_record_but_not_the_objects_in_memory()
    {
        using var rig = new GameRig();
        rig.StartApp();
        rig.FramesUntil(() => AppService.initialized);
        var services = AppService.instance.playerDataServices;
        // Both files are written first, so their absence later shows a deletion and not that they
        // never existed.
        AppService.userData!.Save();
        MainGameData.Load(services).Save();

        AppService.DeleteAllSaveData();

        Assert.False(rig.Files.Exists(UserData._fileName));
        Assert.False(rig.Files.Exists(MainGameData._fileName));
        Assert.False(rig.Preferences.Has(SystemService.SaveKey));
        Assert.NotNull(AppService.userData);
        Assert.NotNull(AppService.systemService.Record);
    }

    [Fact]
    public void A_second_application_root_destroys_itself_and_the_first_stays_the_instance()
    {
        using var rig = new GameRig();
        var app = rig.StartApp();
        var startup = new AppStartup(AppService.masterData ?? TestTables.Shipped, _ => app.playerDataServices, new GameAnalyticsService(rig.Runtime.GetService<AnalyticsJournal>()!),
            new Orvel.HybridCasual.NetworkReachability(false), new Orvel.HybridCasual.TimeServerOptions("127.0.0.1", 9, TimeSpan.FromSeconds(1)));

        var node = rig.Runtime.CreateNode("Another");
        node.AddComponent(new AppService(node.AddComponent<UIViewController>(), AppService.systemService, AppService.inputBlocker, AppService.popupService, AppService.views, startup));
        rig.Frames(2);

        Assert.True(node.IsDestroyed);
        Assert.Same(app, AppService.instance);
    }

    /// <summary>
    /// Parses the stored record instead of asking the service, so it sees only play time that was
    /// really written.
    /// </summary>
    private static double StoredPlayTime(GameRig rig) =>
        JsonDocument.Parse(rig.Preferences.Get(SystemService.SaveKey)!).RootElement.GetProperty("totalPlayTime").GetDouble();
}
