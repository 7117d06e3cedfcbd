using Volkara.Platform.Runtime;

/// <summary>What the level map and the stage pager ask about the player's progress and the levels, and where a level tap goes.</summary>
public interface ILevelSelectDataSource
{
    string LevelSelectLevelName(int levelNumber);

    /// <summary>The picture of the level's stage, made once and shared; none when the level has no picture.</summary>
    Node? LevelSelectIconTransform(int levelNumber);

    int LevelSelectClearedMaxLevelNumber();

    /// <summary>How many levels beyond the last cleared one the screens list.</summary>
    int LevelSelectLevelNumberMoreThanClearedMaxLevel();

    int LevelSelectStarNumberOfClearedLevel(int levelNumber);

    /// <summary>Starts the battle of the level the player picked.</summary>
    void LevelSelectClickedLevel(int levelNumber);

    int LevelSelectRewardNumber(int levelNumber);
}
