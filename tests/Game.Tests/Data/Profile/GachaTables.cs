namespace Volkara.Game.Tests.Data.Profile;

/// <summary>
/// Small gacha tables for the draw tests. Group 1: rarity 1 (weight 90: character 1 three times as likely as 3)
/// and rarity 3 (weight 10, guaranteed every 10 draws). Group 2: rarities 1 to 4 weighing 50, 40, 8 and 2, with
/// rarity 3 guaranteed at every draw. Group 3: a first guarantee of 3 and then 6 on rarity 2. Group 4: group 1's
/// weights without any guarantee.
/// </summary>
internal static class GachaTables
{
    public const int FreeHourlyGem300 = 1;
    public const int Batch10 = 2;
    public const int LimitedTo3 = 3;
    public const int AlwaysForced = 4;
    public const int TwoTickets = 5;
    public const int FirstGuarantee = 6;
    public const int Batch10NoGuarantee = 7;
    public const int FreeDaily = 8;
    public const int Single = 9;

    private const string Gacha = "Id,GachaGroupId,Name,CostType,CostId,CostAmount,RewardAmount,LimitCount,LimitResetType,LimitResetInterval,FreeCount,FreeResetType,FreeResetInterval";

    private static readonly Lazy<MasterData> _master = new(Create);

    public static MasterData Master => _master.Value;

    /// <summary>A private copy whose rows a test may change.</summary>
    public static MasterData Create() => TestTables.With(new Dictionary<string, string>
    {
        ["GachaGroupMasterData"] = """
            Id,SectionName,IconAssetId,FrameAssetId,FrameSize,SortPriority,Description,IsOpen
            1,A,i,f,Wide,1,d,1
            2,B,i,f,Wide,2,d,1
            3,C,i,f,Wide,3,d,1
            4,D,i,f,Wide,4,d,1
            """,
        ["GachaMasterData"] = Gacha + """

            1,1,Hourly,Gem,0,300,1,0,None,0,1,Minutes,60
            2,1,Ten,Rewarded,0,0,10,0,None,0,0,None,0
            3,1,Limited,Rewarded,0,0,1,3,None,0,1,Minutes,60
            4,2,Forced,Rewarded,0,0,1,0,None,0,0,None,0
            5,1,Tickets,Item,1,2,1,0,None,0,0,None,0
            6,3,First,Rewarded,0,0,1,0,None,0,0,None,0
            7,4,Plain ten,Rewarded,0,0,10,0,None,0,0,None,0
            8,4,Daily,Gem,0,150,1,0,None,0,1,Midnight,0
            9,1,Single,Rewarded,0,0,1,0,None,0,0,None,0
            """,
        ["GachaPoolMasterData"] = """
            Id,GachaGroupId,Rarity,Weight,FirstGuarantee,Guarantee
            1,1,1,90,0,0
            2,1,3,10,0,10
            3,2,1,50,0,0
            4,2,2,40,0,0
            5,2,3,8,0,1
            6,2,4,2,0,0
            7,3,1,95,0,0
            8,3,2,5,3,6
            9,4,1,90,0,0
            10,4,3,10,0,0
            """,
        ["GachaPoolProductMasterData"] = """
            Id,GachaPoolId,ProductType,ProductId,Weight
            1,1,Character,1,3
            2,1,Character,3,1
            3,2,Character,10,1
            4,3,Character,1,1
            5,4,Character,4,1
            6,5,Character,10,1
            7,6,Character,11,1
            8,7,Character,1,1
            9,8,Character,4,1
            10,9,Character,1,3
            11,9,Character,3,1
            12,10,Character,10,1
            """,
    });

    /// <summary>The rarity of a drawn product.</summary>
    public static int RarityOf(MasterData master, int productId) =>
        master.gachaPool.Get(master.gachaPoolProduct.Get(productId)!.gachaPoolId)!.rarity;
}
