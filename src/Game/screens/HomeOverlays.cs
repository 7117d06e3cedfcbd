using Volkara.Platform.Runtime;

/// <summary>
/// The overlay views of the home screen (stamina recovery, login bonus, power-up, skill select) and
/// their scenes. Each can be opened on its own by name (automation's <c>open</c>) with the parameter
/// given here: the skill select applies its choice to the profile, the login bonus grants today's reward.
/// </summary>
public static class HomeOverlays
{
    public static void RegisterScenes(GameRuntime runtime)
    {
        StaminaRecoveryView.RegisterScene(runtime);
        UILoginBonusView.RegisterScene(runtime);
        UIPowerUpView.RegisterScene(runtime);
        UISkillSelectView.RegisterScene(runtime);
    }

    public static void RegisterViews(ViewDirectory views)
    {
        views.Register<StaminaRecoveryView>();
        views.Register<UILoginBonusView>(openParam: runtime => new LoginBonusDataSource(runtime).CreateParam());
        views.Register<UIPowerUpView>();
        views.Register<UISkillSelectView>(openParam: runtime => new UISkillSelectView.Param
        {
            skillSelectViewDelegate = new SkillSelectProfileDelegate(runtime),
        });
    }
}
