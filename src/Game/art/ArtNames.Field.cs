namespace Volkara.Game.Art;

public static partial class ArtNames
{
    public static readonly IReadOnlyList<string> EnemyKinds = ["Slime", "Bat", "Ghost", "Skull", "Golem", "Mushroom", "Bomb", "Plant"];
    public static readonly IReadOnlyList<string> BossKinds = ["KingSlime", "Dragon", "Demon", "GolemKing"];
    public const int StageCount = 5;

    public const string CageNormal = "Cage_Normal";
    public const string CageGold = "Cage_Gold";
    public const string EnemyHasBall = "Enemy_HasBall";
    public const string EnemyRainbowGlow = "Enemy_RainbowGlow";

    public const string Castle = "Castle";
    public const string LauncherBase = "Launcher_Base";
    public const string LauncherBarrel = "Launcher_Barrel";
    public const string PipeStraight = "Pipe_Straight";
    public const string PipeCorner = "Pipe_Corner";
    public const string PipeEntrance = "Pipe_Entrance";
    public const string Catcher = "Catcher";
    public const string WallSide = "Wall_Side";
    public const string WallTop = "Wall_Top";

    public const string HomeBackground = "Home_Background";
    public const string RewardBackground = "Reward_Background";
    public const string RewardBackgroundBonus = "Reward_Background_Bonus";
    public static readonly IReadOnlyList<string> Decorations = ["Deco_Cloud_1", "Deco_Cloud_2", "Deco_Island", "Deco_Star"];

    public const string LevelButtonLocked = "LevelButton_Locked";
    public const string LevelButtonFocused = "LevelButton_Focused";
    public const string LevelButtonCleared = "LevelButton_Cleared";
    public const string LevelButtonFocus = "LevelButton_Focus";

    /// <summary>The castle of a stage look (1 to <see cref="StageCount"/>); the first is <see cref="Castle"/> itself.</summary>
    public static string CastleOf(int stage) => stage <= 1 ? Castle : Castle + "_" + stage;

    public static string Enemy(string kind) => "Enemy_" + kind;

    public static string Boss(string kind) => "Boss_" + kind;

    /// <summary>The white hit-flash overlay of an enemy or boss sprite.</summary>
    public static string Flash(string sprite) => sprite + "_Flash";

    /// <summary>The field background of stage look 1 to <see cref="StageCount"/>.</summary>
    public static string Stage(int number) => "Stage_" + number;

    /// <summary>The stage-select picture (a floating island) of stage look 1 to <see cref="StageCount"/>.</summary>
    public static string StageIcon(int number) => "StageIcon_" + number;
}
