/*
 * Checks what a player's profile does when rewards, purchases, cleared levels and tutorial steps
 * are applied to it in memory. Rewards go through AddResource, which changes balances and
 * characters and writes what it granted into _added; Noted turns that list into tuples, so one
 * assertion covers type, id, amount and order. xUnit builds a new instance of the class for each
 * test case, so the fixture, the profile and the list start fresh.
 */
using Orvel.RiruzUredavUI.Data;

namespace Volkara.Game.Tests.Data.Profile;

public class UserDataRewardTests : IDisposable
{
    private readonly PlayerDataFixture _fixture = new();
    private readonly UserData _profile;
    private readonly List<ResourceData> _added = new();

    public UserDataRewardTests()
    {
        _profile = _fixture.LoadProfile();
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_group_grants_its_members_times_its_amount_times_the_multiple_and_notes_each_once()
    {
        // Group 3: group 2 (500 coins) twice, 20 free gems, 5 pieces each of characters 6 and 7.
        _profile.AddResource(Resource(ResourceType.Group, 3, 2), _added, 3);

        // Amount 2 times multiple 3 gives a factor of 6: 500 coins twice become 1000 * 6 = 6000,
        // the gems 20 * 6 = 120 and the pieces 5 * 6 = 30.
        Assert.Equal((6000, 120, 30, 30), (_profile.coin, _profile.freeGem, _profile.GetUserChara(6)!.charaPieceAmount, _profile.GetUserChara(7)!.charaPieceAmount));
        Assert.Equal([(ResourceType.Coin, 0, 6000), (ResourceType.FreeGem, 0, 120), (ResourceType.CharaPiece, 6, 30), (ResourceType.CharaPiece, 7, 30)], Noted());
    }

    [Fact]
    public void A_character_granted_three_times_is_unlocked_once_and_the_rest_become_pieces()
    {
        // Character 10 is not owned yet, so the first of its three grants unlocks it and the other
        // two turn into pieces. Character 2 is one of the starting four, so its single grant is a
        // piece at once.
        _profile.AddResource(Resource(ResourceType.Chara, 10, 1), _added, 3);
        _profile.AddResource(Resource(ResourceType.Chara, 2, 1), _added, 1);

        Assert.Equal(2, _profile.GetUserChara(10)!.charaPieceAmount);
        Assert.Equal([(ResourceType.Chara, 10, 1), (ResourceType.CharaPiece, 10, 2), (ResourceType.CharaPiece, 2, 1)], Noted());
    }

    /// <summary>
    /// Pieces need an owned character, and 10 is not owned here; 999 matches no character or group.
    /// Such a grant must leave neither a note nor a new character behind.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.CharaPiece, 10)]
    [InlineData(ResourceType.Chara, 999)]
    [InlineData(ResourceType.Group, 999)]
    [InlineData(ResourceType.None, 0)]
    public void A_reward_that_grants_nothing_is_not_noted(ResourceType type, int id)
    {
        _profile.AddResource(Resource(type, id, 4), _added, 1);

        Assert.Empty(_added);
        Assert.Null(_profile.GetUserChara(id));
    }

    [Fact]
    public void Currencies_are_granted_without_a_list_to_note_them_in()
    {
        _profile.AddResource(Resource(ResourceType.PaidGem, 0, 7), null, 2);
        _profile.AddResource(Resource(ResourceType.Coin, 0, 7), null, 1);

        Assert.Equal((14, 7), (_profile.paidGem, _profile.coin));
    }

    [Fact]
    public void Items_bought_twice_and_used_once_leave_one_entry_with_quantity_one()
    {
        var repair = TestTables.Shipped.item.Get("repair")!;
        // Enough for exactly two purchases with 10 coins over, so the third one must be refused.
        _profile.EarnCoins(repair.price * 2 + 10);

        Assert.True(_profile.TryBuyAnItem(repair));
        Assert.True(_profile.TryBuyAnItem(repair));
        Assert.False(_profile.TryBuyAnItem(repair));
        Assert.True(_profile.TryUseAnItem(repair));
        Assert.False(_profile.TryUseAnItem("kill_all"));

        Assert.Equal(1, _profile.GetOwnedQuantityOfItem(repair));
        var entry = Assert.Single(_profile.userItems);
        Assert.Equal(("repair", 1), (entry.itemTagForSearch, entry.quantity));
        Assert.Equal(10, _profile.coin);
        Assert.False(_profile.AnyItemPurchasable());
        // 10 + 290 = 300 coins must cover the price of at least one item, while 10 covers none.
        _profile.EarnCoins(290);
        Assert.True(_profile.AnyItemPurchasable());
    }

    [Fact]
    public void Level_progress_and_tutorial_steps_are_kept_once()
    {
        _profile.ApplyLevelCleared(3);
        // A lower level after a higher one neither lowers the maximum nor logs a line, so the
        // single entry below comes from level 3.
        _profile.ApplyLevelCleared(2);
        _profile.SetTutorialCompleted(4);
        _profile.SetTutorialCompleted(4);

        Assert.True(_profile.IsClearedTutorial());
        Assert.Equal(3, _profile.clearedMaxLevelNumber);
        Assert.Equal([4], _profile.clearedTutorialProgresses);
        Assert.True(_profile.IsTutorialCompleted(4));
        Assert.Equal("this.clearedMaxLevelNumber: 3", Assert.Single(_fixture.log.Entries).Message);
    }

    private static ResourceData Resource(ResourceType type, int id, int amount) => new() { resourceType = type, resourceId = id, resourceAmount = amount };

    private IEnumerable<(ResourceType, int, int)> Noted() => _added.Select(r => (r.resourceType, r.resourceId, r.resourceAmount));
}
