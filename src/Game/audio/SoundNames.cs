namespace Volkara.Game.Audio;

/// <summary>The names the synthesised clips are registered under; game settings refer to them by these texts.</summary>
public static class SoundNames
{
    public const string Shot = "Shot";
    public const string Hit = "Hit";
    public const string Hit2 = "Hit2";
    public const string Hit3 = "Hit3";
    public const string HitBoss = "HitBoss";
    public const string Merge = "Merge";
    public const string Button = "Button";
    public const string Win = "Win";
    public const string Lose = "Lose";
    public const string Coin = "Coin";
    public const string Damage = "Damage";
    public const string EnemyDie = "EnemyDie";
    public const string BossAppear = "BossAppear";
    public const string Laser = "Laser";
    public const string Thunder = "Thunder";
    public const string Fire = "Fire";
    public const string Revive = "Revive";
    public const string Countdown = "Countdown";
    public const string Gacha = "Gacha";
    public const string LevelUp = "LevelUp";
    public const string BgmBattle = "Bgm_Battle";
    public const string BgmHome = "Bgm_Home";
}
