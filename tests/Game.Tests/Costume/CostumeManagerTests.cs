/*
 * Drives the wardrobe through rebuilds, previews, confirmed changes and lookups, and checks what
 * it reports afterwards. Holds sets what the account has, characters first and costumes second,
 * where ":w" marks a worn item and ":p3" three pieces of a locked one. SetCostumeItem then builds
 * the wardrobe's own entries from that, so it has to follow Holds and come before the step under
 * test; only the inactive-wardrobe test leaves it out. Previews change the wardrobe alone, and the
 * next SetCostumeItem drops them.
 */
using Galloran.Shared;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Tests.Costume;

public sealed class CostumeManagerTests : WardrobeScene
{
    /// <summary>
    /// Keeps the order of the sequence, so comparing the text also checks the order; an empty
    /// sequence gives "".
    /// </summary>
    private static string Ids(IEnumerable<BaseEquipment> items) => string.Join(",", items.Select(static i => i.ItemID));

    /// <summary>
    /// Neither 1106 nor 1104 is held in its first row, yet 1106 has no entry while 1104 gets a
    /// locked one with amount 0. Three pieces raise that amount to 3 without unlocking it.
    /// </summary>
    public static TheoryData<string, int, string> Listing => new()
    {
        // costumes held | costume | how the wardrobe lists it
        { "", 1106, "absent" },
        { "1106", 1106, "owned" },
        { "", 1104, "locked 0" },
        { "1104:p3", 1104, "locked 3" },
    };

    [Theory]
    [MemberData(nameof(Listing))]
    public void Rebuild_HiddenRowsOnlyWhenHeld_DisplayedOnesAsLockedPlaceholders(string held, int id, string expected)
    {
        Holds("1:w", held);

        Wardrobe.SetCostumeItem();

        var item = Wardrobe.GetCostumeEquipment(id);
        Assert.Equal(expected, item is null ? "absent" : item.IsUnLock ? "owned" : $"locked {item.Amount}");
        Assert.True(Wardrobe.m_isCoustumDataActive);
        // Every character row is displayed: the two held first, then the placeholders in table order.
        Assert.Equal("1,2,3,4", Ids(Wardrobe.GetEquipItemList(CommonDefine.EquipTypes.Character, CommonDefine.GenderTypes.None)));
    }

    [Fact]
    public void OtherGendersPreview_AnswersForThatGender_UntilTheRebuildGivesThePlayersBack()
    {
        // A cap of each gender is worn at once, 1101 and 1201, so the lookups below can only tell
        // them apart by the wardrobe's current gender.
        Holds("1:w 2", "1101:w 1102 1201:w");
        Wardrobe.SetCostumeItem();
        // One new male top (1102), one new female cap (1201) and one new female top (1202). 1202
        // is not held, so the flag goes on its locked entry.
        foreach (int id in (int[])[1102, 1201, 1202])
            Wardrobe.GetCostumeEquipment(id)!.IsNew = true;
        Assert.Equal(CommonDefine.GenderTypes.Male, Wardrobe.CurrGenderType);
        Assert.True(Wardrobe.IsCostumeNewItem(ECostumePart.Top, out int maleTops));

        Wardrobe.CostumeChangeCharacter(2);

        Assert.Equal(CommonDefine.GenderTypes.Female, Wardrobe.CurrGenderType);
        Assert.Equal(1201, Wardrobe.GetEquippedCostumeItem(ECostumePart.Cap)!.ItemID);
        var female = Wardrobe.GetEquiped(CommonDefine.GenderTypes.None);
        Assert.Equal(("2", "1201"), (Ids(female[CommonDefine.EquipTypes.Character]), Ids(female[CommonDefine.EquipTypes.Costume])));
        Wardrobe.IsCostumeNewItem(ECostumePart.Top, out int femaleTops);
        Wardrobe.IsCostumeNewItemExclude(ECostumePart.Top, out int femaleOthers);
        Wardrobe.IsNewItem(CommonDefine.EquipTypes.Costume, out int both);
        // The same Top query counts 1102 before the switch and 1202 after it. Excluding Top leaves
        // the cap 1201, and IsNewItem counts across both genders, hence 3.
        Assert.Equal((1, 1, 1, 3), (maleTops, femaleTops, femaleOthers, both));

        // The account still wears character 1, because the preview never reached it, so rebuilding
        // brings back the male gender and cap 1101.
        Wardrobe.SetCostumeItem();

        Assert.Equal(CommonDefine.GenderTypes.Male, Wardrobe.CurrGenderType);
        var male = Wardrobe.GetEquiped(CommonDefine.GenderTypes.None);
        Assert.Equal(("1", "1101"), (Ids(male[CommonDefine.EquipTypes.Character]), Ids(male[CommonDefine.EquipTypes.Costume])));
    }

    /// <summary>
    /// A chosen emote of 0 leaves the subscription open, so "1:0" flags 1107, while "1:1108" is
    /// tied to another emote and does not. Subscriptions 2 and 4 leave 1107 unflagged even with 0.
    /// Owning 1107 removes the need for the flag, and 1108 stays unflagged under the same "1:0".
    /// </summary>
    public static TheoryData<int, bool, string, bool> Subscriptions => new()
    {
        // emote | owned | held subscriptions ("subscription:chosen emote") | flagged
        { 1107, false, "", false },
        { 1107, false, "1:0", true },
        { 1107, false, "1:1107", true },
        { 1107, false, "3:1107", true },
        { 1107, false, "1:1108", false },
        { 1107, false, "2:0", false },
        { 1107, false, "4:0", false },
        { 1107, true, "1:0", false },
        { 1108, false, "1:0", false },
    };

    [Theory]
    [MemberData(nameof(Subscriptions))]
    public void Rebuild_LockedSubscribableEmote_FlaggedByASubscriptionOfItsGenderThatCoversIt(int emote, bool owned, string held, bool flagged)
    {
        Holds("1:w", owned ? emote.ToString(System.Globalization.CultureInfo.InvariantCulture) : "");
        // Dropping empty entries turns "" into an empty list; otherwise int.Parse would throw on
        // the empty text. The list is handed over before the rebuild, which is where IsSubs is
        // expected to be set.
        CostumeShopManager.Instance.OnCostumeSubscribeInfos([.. held.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(static s =>
            new CCostumeSubscribeInfo { SubscribeID = int.Parse(s.Split(':')[0], System.Globalization.CultureInfo.InvariantCulture), CostumeID = int.Parse(s.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture) })]);

        Wardrobe.SetCostumeItem();

        Assert.Equal(flagged, Wardrobe.GetCostumeEquipment(emote)!.IsSubs);
    }

    /// <summary>
    /// Pieces count owned parts, not worn ones: with 1103 owned but not worn the set is unlocked at
    /// 3/3 yet not equipped. Without 1103 it stops at 2/3, and wearing the other two is not enough.
    /// </summary>
    [Theory]
    // costumes held | set 1: owned, equipped, worn here, pieces of pieces
    [InlineData("1101:w 1102:w 1103:w", "True True True 3/3")]
    [InlineData("1101:w 1102:w 1103", "True False False 3/3")]
    [InlineData("1101:w 1102:w", "False False False 2/3")]
    public void Rebuild_SetIsCompleteWhenEveryDisplayedPartIsOwned_EquippedWhenEveryOneIsWorn(string held, string expected)
    {
        Holds("1:w", held);

        Wardrobe.SetCostumeItem();

        var set = Wardrobe.GetSetitemEquipment(1)!;
        Assert.Equal(expected, $"{set.IsUnLock} {set.IsEquipped} {set.IsAttach} {set.Amount}/{set.SetItemCount}");
    }

    [Fact]
    public void GetEquipItemList_NoneGivesEveryItem_AGenderOnlyItemsWithARowOfIt()
    {
        Holds("1:w");
        Wardrobe.SetCostumeItem();
        // 9999 has no table row and so no gender: it shows up under None but in neither the female
        // list nor the male cap list. Adding null must not throw or disturb the lists.
        Wardrobe.AddCostumeItem(new CostumeEquipment { ItemID = 9999 });
        Wardrobe.AddCostumeItem(null);

        var all = Wardrobe.GetEquipItemList(CommonDefine.EquipTypes.Costume, CommonDefine.GenderTypes.None);
        var female = Wardrobe.GetEquipItemList(CommonDefine.EquipTypes.Costume, CommonDefine.GenderTypes.Female);

        Assert.Contains(all, static c => c.ItemID == 9999);
        // Sorted here because only membership matters for this list, not its order.
        Assert.Equal("1201,1202,1203,1206,1207", string.Join(",", female.Select(static c => c.ItemID).Order()));
        Assert.Empty(Wardrobe.GetEquipItemList(CommonDefine.EquipTypes.Clubhouse, CommonDefine.GenderTypes.None));
        Assert.Equal("1101", Ids(Wardrobe.GetCostumeItemList(ECostumePart.Cap, CommonDefine.GenderTypes.Male)));
    }

    [Fact]
    public void ConfirmedCostume_FollowsTheAccount_AndCompletesTheSetItBelongsTo()
    {
        Holds("1:w", "1101:w 1102 1103:w");
        Wardrobe.SetCostumeItem();
        Assert.False(Wardrobe.GetSetitemEquipment(1)!.IsEquipped);

        // 1101 and 1103 are already worn, so 1102 is the last part set 1 waits for. The account
        // record changes first and the wardrobe is told afterwards; both steps are needed, as the
        // two hold separate objects.
        Account.ChangeCostumeItem([new CCostumeInfo { CostumeID = 1102, Slot = ECostumeSlot.Top, IsUnlocked = true, PieceAmount = 5 }]);
        Wardrobe.OnChangeCostume(1102, ECostumePart.Top);

        Assert.True(Wardrobe.GetCostumeEquipment(1102)!.IsAttach);
        var set = Wardrobe.GetSetitemEquipment(1)!;
        Assert.Equal((true, true), (set.IsAttach, set.IsEquipped));
        // The wardrobe holds copies: the account's record is another object.
        Assert.NotSame(Account.GetCostumeEquipment(1102), Wardrobe.GetCostumeEquipment(1102));
    }

    [Fact]
    public void PreviewOfAPartNotOwned_WearsItHereOnly_AndTheRebuildDropsIt()
    {
        Holds("1:w", "1104:p3 1105:w");
        Wardrobe.SetCostumeItem();

        // 1104 is still locked with three pieces, so wearing it can only be a preview: the
        // account's entry stays unattached. After the rebuild no shoes are worn, although 1105 is,
        // since that one belongs to another part.
        Wardrobe.OnChangeCostume(1104, ECostumePart.Shoes);

        Assert.True(Wardrobe.GetEquippedCostumeItem(ECostumePart.Shoes)!.ItemID == 1104);
        Assert.False(Account.GetCostumeEquipment(1104)!.IsAttach);
        Wardrobe.SetCostumeItem();
        Assert.Null(Wardrobe.GetEquippedCostumeItem(ECostumePart.Shoes));
    }

    [Fact]
    public void InactiveWardrobe_ConfirmedChangesLeaveItAlone()
    {
        // Character 2 and cap 1101 are really held, so the calls below are not ignored for unknown
        // ids. What stops them is that no rebuild has run: the dictionary stays empty and the
        // gender None.
        Holds("1:w 2", "1101:w");

        Wardrobe.OnChangeCharacter(2);
        Wardrobe.OnChangeCostume(1101, ECostumePart.Cap);
        Wardrobe.OnUnlockChangeSetitemEquipItem(1, [1101, 1102, 1103]);

        Assert.Empty(Wardrobe.m_dicCostumeItem);
        Assert.Equal(CommonDefine.GenderTypes.None, Wardrobe.CurrGenderType);
    }

    [Fact]
    public void UnknownIds_LookupsAnswerNone_WearingDoesNothing()
    {
        Holds("1:w", "1101:w");
        Wardrobe.SetCostumeItem();

        // An unknown id gives null, and RefreshSetItem has to accept that null, as the nested call
        // below passes it straight on. The worn face and cap must come through unchanged.
        Assert.Null(Wardrobe.ChangeCostumeItem(4242));
        Wardrobe.CostumeChangeCharacter(4242);
        Wardrobe.RefreshSetItem(Wardrobe.ChangeCostumeItem(4242));

        Assert.Equal(1, Wardrobe.GetEquippedFaceItem()!.ItemID);
        Assert.Equal(1101, Wardrobe.GetEquippedCostumeItem(ECostumePart.Cap)!.ItemID);
    }
}
