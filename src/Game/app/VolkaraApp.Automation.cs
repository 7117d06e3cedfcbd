using System.Text.Json;
using Orvel.HybridCasual;
using Orvel.RiruzUredav;
using UIKit;
using Volkara.Platform.Hosting.Automation;
using Volkara.Platform.Runtime;

public sealed partial class VolkaraApp
{
    /// <summary>
    /// The queries "view" (the view on top: the last sub-view, else the base view), "ad" (none, ready or
    /// playing: the rewarded ad) and "store" (idle, open or charged: the simulated store), the dump members "views" (the loaded views bottom to top), "level",
    /// "profile" and "ab" (each test's variant this run), and the commands <c>network online|offline</c>,
    /// which sets or clears the offline override while the game runs, and <c>ad rewarded|interstitial</c>,
    /// which shows the loaded ad as an offer of the game would.
    /// </summary>
    public void RegisterAutomation(ScriptRunner runner)
    {
        var runtime = _context!.Runtime;
        runner.RegisterQuery("view", () => TopView());
        runner.RegisterQuery("ad", () => !AppService.exists ? null
            : AppService.systemService.AdPlaying ? "playing"
            : AppService.systemService.RewardedReady ? "ready"
            : "none");
        runner.RegisterDumpMember("views", writer =>
        {
            writer.WriteStartArray();
            foreach (var view in LoadedViews(runtime))
                writer.WriteStringValue(view);
            writer.WriteEndArray();
        });
        BattleAutomation.Register(runner, runtime);
        DebugAutomation.Register(runner, () => AppService.exists ? AppService.systemService : null);
        HomeAutomation.Register(runner, runtime);
        runner.RegisterDumpMember("profile", WriteProfile);
        runner.RegisterQuery("store", () => AppService.store?.state);
        runner.RegisterDumpMember("ab", writer =>
        {
            writer.WriteStartObject();
            foreach (var (test, variant) in AbTests.DescribeVariants())
                writer.WriteString(test, variant);
            writer.WriteEndObject();
        });
        runner.RegisterCommand("network", line =>
        {
            line.ExpectCount(1, 1, "online or offline");
            var reachability = runtime.GetService<NetworkReachability>() ?? throw line.Fail("network: the game has not started");
            reachability.forcedOffline = line.Arguments[0] switch
            {
                "offline" => true,
                "online" => false,
                _ => throw line.Fail($"network expects online or offline, not '{line.Arguments[0]}'"),
            };
            return null;
        });
        runner.RegisterCommand("ad", line =>
        {
            line.ExpectCount(1, 1, "rewarded or interstitial");
            var system = AppService.exists ? AppService.systemService : throw line.Fail("ad: the game has not started");
            var show = line.Arguments[0] switch
            {
                "rewarded" when system.RewardedReady => system.CoShowRewarded(),
                "interstitial" when system.InterstitialReady => system.CoShowInterstitial(),
                "rewarded" or "interstitial" => throw line.Fail($"ad: no {line.Arguments[0]} ad is ready"),
                _ => throw line.Fail($"ad expects rewarded or interstitial, not '{line.Arguments[0]}'"),
            };
            system.StartRoutine(show);
            return null;
        });
    }

    private static string? TopView()
    {
        if (!AppService.exists)
            return null;
        var controller = AppService.viewController;
        return (controller.EnumerateCurrentSubViewTypes().LastOrDefault() ?? controller.GetCurrentViewType())?.Name;
    }

    /// <summary>The views of the loaded scenes, in load order.</summary>
    private static IEnumerable<string> LoadedViews(GameRuntime runtime) =>
        runtime.Scenes.Loaded.Select(scene => scene.Root.GetComponent<UIView>()?.GetType().Name).OfType<string>();

    private static void WriteProfile(Utf8JsonWriter writer)
    {
        var profile = AppService.exists ? AppService.userData : null;
        if (profile == null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        writer.WriteNumber("coin", profile.coin);
        writer.WriteNumber("paidGem", profile.paidGem);
        writer.WriteNumber("freeGem", profile.freeGem);
        writer.WriteNumber("currentLevel", profile.currentLevelNumber);
        writer.WriteNumber("clearedMaxLevel", profile.clearedMaxLevelNumber);
        writer.WriteNumber("stamina", profile.staminaData.currentStamina);
        writer.WriteNumber("staminaAdChances", profile.leftChancesOfEarnStaminaByRewarded);
        writer.WriteStartArray("team");
        foreach (var chara in profile.currentCharas ?? [])
            writer.WriteNumberValue(chara.charaId);
        writer.WriteEndArray();
        writer.WriteStartArray("owned");
        foreach (var chara in profile.unlockedCharas ?? [])
            writer.WriteNumberValue(chara.charaId);
        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
