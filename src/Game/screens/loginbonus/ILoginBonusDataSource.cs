/// <summary>What the opener of the login bonus gives it: who grants the reward, and who hears that the view closed.</summary>
public interface ILoginBonusDataSource
{
    /// <summary>The player dismissed the reward panel; the opener grants <paramref name="reward"/>.</summary>
    void LoginBonusReceived(LoginBonusMasterData.Reward reward);

    void LoginBonusClosed();
}
