/*
 * Checks the profile popup's sections by handing hand-built records to Show and reading the
 * widgets after a frame. Some sections depend on the record alone, such as medals and the arena
 * counters; others also read shared managers for friends, clan, photos and kingdom, which a test
 * fills before calling Show. The same popup instance serves repeated openings, so several tests
 * show a second record to prove that the first left nothing behind. Presses on medals and clan
 * buttons go through simulated input, and clan changes arrive through the network manager's
 * callback.
 */
using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Lobby.Profile;
using GolfGame.Game.Modes;
using GolfGame.Game.Sim;
using GolfGame.Game.Social;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Lobby.Select;
using GolfGame.Game.Tests.UI.Popups;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Tests.Lobby.Profile;

// The profile's sections below the statistics: photo, flag and frame, the friend's social name, kingdom and arena,
// medals, clan and the golden challenge.
public sealed class ProfileSectionTests : SelectStageScene
{
    private static PanelPopupProfile Popup => TemplateManager.panelPopupProfile!;

    /// <summary>
    /// Derived from the own PID, so it can't coincide with it whatever account the scene sets up.
    /// </summary>
    private static long Other => Account.PID + 7;

    /// <summary>
    /// The frame after Show lets the popup settle before a test reads it. Managers that a section
    /// reads must be filled before this call.
    /// </summary>
    private void Show(CProfileWithMedalInfo record, bool inGame = false)
    {
        Popup.Show(record, inGame);
        Tick();
    }

    /// <summary>
    /// During a match even the own record is treated as another player's: no level block and no
    /// rename button, but the friend block appears. The social name needs three things together: a
    /// linked account, a friend entry for the PID and a name that isn't empty. Each failing row
    /// removes one of them.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Pat", true)]
    [InlineData(false, true, "Pat", false)]
    [InlineData(true, false, "Pat", false)]
    [InlineData(true, true, "", false)]
    public void OwnRecordInAMatch_ShowsTheFriendBlock_WithTheSocialNameOnlyForALinkedFriend(bool linked, bool friend, string name, bool shown)
    {
        if (linked)
            Account.SetPlatformID(EPlatform.Facebook, "fb-me");
        if (friend)
            FriendManager.Instance.SetFriendInfos(new() { FriendInfos = [new() { PID = Account.PID }] });

        Show(new CProfileWithMedalInfo { PID = Account.PID, Nickname = "Me", FacebookName = name }, inGame: true);

        Assert.False(Popup.m_isMine);
        Assert.Equal((false, false, true), (Popup.objRootLv!.ActiveSelf, Popup.btnChangeNick!.ActiveSelf, Popup.objRootFriendInfo!.ActiveSelf));
        Assert.Equal(shown, Popup.objFriendFacebookName!.ActiveSelf);
    }

    /// <summary>
    /// The first record's photo is already in the cache and appears at once. The second has no
    /// cached photo, so the header leaves a callback waiting under the ID; closing must take it
    /// back, or a late photo would land in a popup that is closed or showing someone else.
    /// </summary>
    [Fact]
    public void Header_ShowsTheCachedPhotoAndTheFlag_AndClosingWithdrawsAPhotoStillComing()
    {
        var photo = new TextureRef("photo-a", 8, 8);
        PhotoManager.Instance.m_dicData["fb-a"] = photo;
        Show(new CProfileWithMedalInfo { PID = Other, FacebookID = "fb-a", CountryCode = "DE" });
        var header = Popup.scriptProfile!;
        Assert.Same(photo, header.m_texPlayer!.MainTexture);
        Assert.Same(ResourceManager.GetFlag("DE"), header.m_texFlag!.MainTexture);
        Popup.OutNow();
        Tick();

        Show(new CProfileWithMedalInfo { PID = Other, FacebookID = "123456789" });
        Assert.True(PhotoManager.Instance.m_dicCallback.TryGetValue("123456789", out var waiting) && waiting.Count > 0);
        Popup.OutNow();
        Tick();

        // Passes whether the key has gone or its callback list is merely empty, since both mean
        // that nobody is waiting.
        Assert.False(PhotoManager.Instance.m_dicCallback.TryGetValue("123456789", out waiting) && waiting.Count > 0);
        Assert.Null(header.m_texPlayer.MainTexture);
        Assert.Equal(string.Empty, header.m_textureURL);
    }

    /// <summary>
    /// Division 0 stands for no previous result and 99 has no row; both leave the asset ID empty
    /// instead of asking for a frame that doesn't exist.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    [InlineData(99, false)]
    public void Header_AskesForThePreviousSeasonsFrame_OnlyWithADivisionRow(int division, bool asked)
    {
        Show(new CProfileWithMedalInfo { PID = Other, PrevKingdomDivisionID = division });

        string expected = asked ? AssetManager.Instance.GetFullAssetNameFromLookup($"Frame_Kingdom_{division}") : string.Empty;
        Assert.Equal(expected, Popup.scriptProfile!.m_assetID);
    }

    /// <summary>
    /// Compares the drawn rectangles of neighbouring blocks for different history lengths, with and
    /// without a running season, since both alter what the kingdom block draws.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void KingdomBlock_InEveryState_StandsClearOfTheArenaBlock_AndTheArenaOfTheMedals(int seasons, bool running)
    {
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Divisions(4);
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Season(running ? ERankingSeasonState.Running : ERankingSeasonState.None);
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Joined(3);
        // The remainder keeps the division between 1 and 4, matching the four divisions set up
        // above: season 3 gets division 4 and season 4 gets division 1.
        var history = Enumerable.Range(1, seasons).Select(n => new CKingdomPrevSeasonHistoryInfo { SeasonNum = n, DivisionID = 1 + (n % 4), Rank = n }).ToList();

        Show(new CProfileWithMedalInfo { PID = Account.PID, KingdomPrevSeasonHistoryInfos = history, ArenaTotalGames = 4 });

        Assert.Equal(running, Popup.profileKingdomInfo!.SceneObject.ActiveInHierarchy);
        Assert.Equal(seasons, Popup.profileKingdomDivInfo!.slotList.Count);
        // The four roots are alternatives or optional parts of the block. Listing them all is
        // harmless, because Shown drops whatever is inactive in the hierarchy.
        var kingdom = new[] { Popup.profileKingdom!.SceneObject, Popup.profileKingdomDivBase!, Popup.profileNoKingdomDivBase!, Popup.profileKingdomInfo.SceneObject }.SelectMany(Shown).ToList();
        var arena = Shown(Popup.profileArena!.SceneObject);
        var medals = Shown(Popup.prifileMedalInfo!.SceneObject).Where(r => r.Name != "MedalPopup").ToList();
        // Without these two checks an empty list would let the overlap loops pass without
        // comparing anything.
        Assert.NotEmpty(kingdom);
        Assert.NotEmpty(arena);
        foreach (var (first, second) in new[] { (kingdom, arena), (arena, medals) })
        {
            // Two rectangles overlap when they intersect on both axes. The comparisons are strict,
            // so blocks that merely share an edge pass.
            foreach (var a in first)
            {
                foreach (var b in second)
                    Assert.False(a.Bottom < b.Top && b.Bottom < a.Top && a.Left < b.Right && b.Left < a.Right, $"{a.Name} overlaps {b.Name}");
            }
        }
    }

    // The world rectangles of the widgets drawn under an object, by name.
    private static List<(string Name, float Left, float Bottom, float Right, float Top)> Shown(GolfGame.Engine.Core.SceneObject root) =>
        [.. root.GetComponentsInChildren<UIWidget>()
            .Where(static w => w.SceneObject.ActiveInHierarchy && w is not UILabel { Text.Length: 0 })
            .Select(static w => (w.SceneObject.Name, w.WorldCorners.Min(static c => c.X), w.WorldCorners.Min(static c => c.Y), w.WorldCorners.Max(static c => c.X), w.WorldCorners.Max(static c => c.Y)))];

    /// <summary>
    /// The own profile takes the division from the season participation, here 3; another player's
    /// takes it from the match's kingdom entries, here 2. Another player without an entry shows no
    /// current division, and without a running season neither source counts, as the last row shows
    /// with both present.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, "3")]
    [InlineData(true, false, true, "2")]
    [InlineData(true, false, false, null)]
    [InlineData(false, true, true, null)]
    public void Kingdom_CurrentDivision_OnlyInARunningSeason_FromTheParticipationOrTheMatchRecord(bool season, bool own, bool matchEntry, string? shown)
    {
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Divisions(4);
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Season(season ? ERankingSeasonState.Running : ERankingSeasonState.None);
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Joined(3);
        GolfPlayerManager.Instance.KingdomInfo = matchEntry ? [new CFieldPlayerKingdomInfo { PID = Other, DivisionID = 2 }] : [];
        var history = new List<CKingdomPrevSeasonHistoryInfo> { new() };

        Show(new CProfileWithMedalInfo { PID = own ? Account.PID : Other, KingdomPrevSeasonHistoryInfos = own ? history : null });

        Assert.Equal(shown is not null, Popup.profileKingdomInfo!.SceneObject.ActiveSelf);
        // The shown division's level marker: division 3 is level 3, division 2 level 2.
        if (shown is not null)
            Assert.Equal(shown == "3" ? 2 : 1, Array.FindIndex(Popup.profileKingdomInfo.spriteKingdomLevel, m => m!.ActiveSelf));
        // The own record carries one past season and shows the division base with one slot; the
        // other has a null history and shows the replacement with none.
        Assert.Equal((own, !own), (Popup.profileKingdomDivBase!.ActiveSelf, Popup.profileNoKingdomDivBase!.ActiveSelf));
        Assert.Equal(own ? 1 : 0, Popup.profileKingdomDivInfo!.slotList.Count);
        // No kingdom games were played in either record, so the percentage must read as plain zero
        // and not as the result of a division by zero.
        Assert.Equal("0%", Popup.profileKingdom!.items.Single(i => i.type == GolfGame.Game.RefData.CommonDefine.ProfileKingdomHistory.WinPercentage).labelData!.Text);
        Assert.True(Popup.profileArena!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Values outside 1 to 4 still need exactly one icon and fall back to the member one. Their
    /// text is the enum value's own string: "None" for 0, and the bare number "9" for a value
    /// without a name.
    /// </summary>
    [Theory]
    [InlineData(0, "Member", "None")]
    [InlineData(1, "Leader", "ClanRole_Leader")]
    [InlineData(2, "CoLeader", "ClanRole_CoLeader")]
    [InlineData(3, "Senior", "ClanRole_Senior")]
    [InlineData(4, "Member", "ClanRole_Member")]
    [InlineData(9, "Member", "9")]
    public void Clan_ShowsExactlyOneRoleIcon_AndTheRolesName(int role, string icon, string text)
    {
        Show(new CProfileWithMedalInfo { PID = Other, TeamID = 5, TeamName = "Eagles", TeamPosition = role, TeamMark = 3, TeamPrevRank = 100 });

        var clan = Popup.profileClan!;
        var icons = new[] { clan.objIconLeader!, clan.objIconCoLeader!, clan.objIconSenior!, clan.objIconMember! };
        Assert.Equal([icon], icons.Where(o => o.ActiveSelf).Select(o => o.Name));
        // Without loaded translations a role's term reads as the role's own name.
        string translated = LocalizeUtility.Localize(text);
        // A role term expects its translation if there is one, otherwise the enum name, so the
        // test holds with or without imported terms. "None" and "9" are compared as they stand.
        string expected = text.StartsWith("ClanRole_", StringComparison.Ordinal) && translated.Length > 0 ? translated
            : text.StartsWith("ClanRole_", StringComparison.Ordinal) ? ((EClanRoleType)role).ToString() : text;
        Assert.Equal(expected, clan.labelRole!.Text);
        // Mark 3 is padded to three digits in the sprite name, and a previous rank of exactly 100
        // still lights the effect.
        Assert.Equal(("Eagles", "Clan_Badge_003", true, false), (clan.labelName!.Text, clan.sprClanIcon!.SpriteName, clan.objTop100Eff!.ActiveSelf, clan.objNoClan!.ActiveSelf));
    }

    /// <summary>
    /// TeamID 0 alone decides. The record keeps a name, a leader position and a rank of 3 to prove
    /// that these leftovers are ignored, effect included.
    /// </summary>
    [Fact]
    public void Clan_None_ShowsTheNoClanLook()
    {
        Show(new CProfileWithMedalInfo { PID = Other, TeamID = 0, TeamName = "Old", TeamPosition = 1, TeamPrevRank = 3 });

        var clan = Popup.profileClan!;
        Assert.True(clan.objNoClan!.ActiveSelf);
        Assert.Equal(("", "", "Clan_Badge_000", false), (clan.labelName!.Text, clan.labelRole!.Text, clan.sprClanIcon!.SpriteName, clan.objTop100Eff!.ActiveSelf));
        Assert.DoesNotContain(new[] { clan.objIconLeader!, clan.objIconCoLeader!, clan.objIconSenior!, clan.objIconMember! }, o => o.ActiveSelf);
        Assert.False(clan.btnFriendRequest!.IsActivated());
    }

    [Fact]
    public void ClanFriendButton_ByTheHitPath_InvitesAClanMate_AndToastsForAFriend()
    {
        // The toast's text as the player reads it, not an empty term.
        GolfGame.Game.Tests.RefData.TestArchives.ImportSampleTerms(Host);
        // Both players must be in clan 5 before the profile opens, because the button is offered
        // to clan mates only.
        GolfGame.Game.Clan.ClanManager.Instance.UpdateClanMembers([new CClanMemberInfo_V2 { ClanID = 5, PID = Account.PID }], null);
        Show(new CProfileWithMedalInfo { PID = Other, Nickname = "Mate", TeamID = 5, TeamPosition = 4 });
        var button = Popup.profileClan!.btnFriendRequest!;
        Assert.True(button.IsEnabled);

        Click(button.objRootEnable!);
        // The invitation is recognised by the input block raised under the request's name. No
        // answer arrives here, so the block is lifted by hand below; otherwise it would still be
        // up for the second half.
        Assert.Equal("SendInviteSuggestedFriendReq", Manager.InputDefenceName);
        Popup.OutNow();
        Manager.CloseTouchDefence();
        Tick();

        FriendManager.Instance.SetFriendInfos(new() { FriendInfos = [new() { PID = Other }] });
        Show(new CProfileWithMedalInfo { PID = Other, Nickname = "Mate", TeamID = 5, TeamPosition = 4 });
        // For a friend the button stays visible but in its disabled form. Its disabled root still
        // takes the click and answers with the toast.
        Assert.True(button.IsActivated() && !button.m_bEnabled);
        Click(button.objRootDisable!);
        Tick();

        Assert.Contains(LocalizeUtility.Localize("PanelClan_PopDesc7"), ToastWatch.Now());
    }

    /// <summary>
    /// With clan 6 the shown player belongs to a different clan; with clan 4 the clans match, but
    /// the record is the player's own. Both must hide the button.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(4, false)]
    public void ClanFriendButton_HiddenForAnotherClanOrOneself(int myClan, bool shown)
    {
        GolfGame.Game.Clan.ClanManager.Instance.UpdateClanMembers([new CClanMemberInfo_V2 { ClanID = myClan, PID = Account.PID }], null);
        Show(new CProfileWithMedalInfo { PID = myClan == 4 ? Account.PID : Other, TeamID = 4, TeamPosition = 4 });

        Assert.Equal(shown, Popup.profileClan!.btnFriendRequest!.IsActivated());
    }

    /// <summary>
    /// A kick, promotion or demotion that succeeded makes the shown clan data out of date, so the
    /// profile closes. Joining, leaving and a failed kick leave it open.
    /// </summary>
    [Theory]
    [InlineData(EClanChangeMemberType.Kick, EErrorCode.SUCCESS, true)]
    [InlineData(EClanChangeMemberType.Promote, EErrorCode.SUCCESS, true)]
    [InlineData(EClanChangeMemberType.Demote, EErrorCode.SUCCESS, true)]
    [InlineData(EClanChangeMemberType.InstantJoin, EErrorCode.SUCCESS, false)]
    [InlineData(EClanChangeMemberType.Leave, EErrorCode.SUCCESS, false)]
    [InlineData(EClanChangeMemberType.Kick, EErrorCode.UNKNOWN, false)]
    public void ClanChange_AKickPromotionOrDemotion_ClosesTheProfile(EClanChangeMemberType type, EErrorCode error, bool closes)
    {
        Show(new CProfileWithMedalInfo { PID = Other, TeamID = 5 });

        GolfNetworkManager.Instance.OnChangeClanMemberAckCallback?.Invoke(error, type, Other);
        // Thirty frames give a closing popup time to become inactive before it is checked.
        Tick(30);

        Assert.Equal(!closes, Popup.IsActive);
    }

    /// <summary>
    /// Four medals is the last count that is centred; the fifth switches the row to right
    /// alignment.
    /// </summary>
    [Theory]
    [InlineData(4, UIPivot.Center)]
    [InlineData(5, UIPivot.Right)]
    public void Medals_UpToFourCentre_MoreAlignRight_InListOrder(int count, UIPivot pivot)
    {
        // MedalID 2 is used because its slot prints the rank, so the labels "1", "2" and so on
        // reveal the order of the slots.
        var medals = Enumerable.Range(0, count).Select(i => new CTournamentMedalInfo { MedalID = 2, Rank = i + 1, SeasonStartTime = new DateTime(2026, 3, 10) }).ToList();

        Show(new CProfileWithMedalInfo { PID = Other, Medals = medals });

        var info = Popup.prifileMedalInfo!;
        // Where the block has no scroll view, the pivot rule is asked directly, so the boundary is
        // tested either way.
        Assert.Equal(pivot, info.scroll?.ContentPivot ?? UIObjectProfileMedalInfo.PivotFor(count));
        Assert.Equal(Enumerable.Range(1, count).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), info.m_listMedalSlots.Select(s => s.labelPrize!.Text));
        Assert.Equal((true, false), (info.objSelf!.ActiveSelf, info.objEmptyMedal!.ActiveSelf));

        // Showing an empty list on the popup that is still open must clear the earlier slots and
        // swap to the empty look.
        Show(new CProfileWithMedalInfo { PID = Other, Medals = [] });
        Assert.Empty(info.m_listMedalSlots);
        Assert.Equal((false, true), (info.objSelf.ActiveSelf, info.objEmptyMedal.ActiveSelf));
    }

    /// <summary>
    /// Of the three IDs, 2 prints its rank while 1 and 3 leave the label blank, though all carry
    /// rank 7. The date gives year 2026, week 1 and month term 3.
    /// </summary>
    [Theory]
    [InlineData(1, 7, "")]
    [InlineData(3, 7, "")]
    [InlineData(2, 7, "7")]
    public void MedalSlot_TypesOneAndTwo_ShowNoRank(int medalID, int rank, string prize)
    {
        Show(new CProfileWithMedalInfo { PID = Other, Medals = [new CTournamentMedalInfo { MedalID = medalID, Rank = rank, SeasonStartTime = new DateTime(2026, 3, 1) }] });

        var slot = Assert.Single(Popup.prifileMedalInfo!.m_listMedalSlots);
        Assert.Equal(prize, slot.labelPrize!.Text);
        Assert.Equal("2026", slot.labelYear!.Text);
        Assert.Equal($"{LocalizeUtility.LocalizeFormat("ProfileWeek", 1)}, {LocalizeUtility.Localize("ProfileMonth3")}", slot.labelWeek!.Text);
    }

    /// <summary>
    /// Rank 2 has a term of its own and rank 7 uses the shared "etc" term with the number filled
    /// in. The first description takes no rank, so its text is the plain translation.
    /// </summary>
    [Theory]
    [InlineData("TournamentMedalDesc2", 2, "RankDisplay_2")]
    [InlineData("TournamentMedalDesc2", 7, "RankDisplay_etc")]
    [InlineData("TournamentMedalDesc1", 2, null)]
    public void MedalDescription_TheRunnerUpTextNamesTheRank(string key, int rank, string? rankTerm)
    {
        string expected = rankTerm is null ? LocalizeUtility.Localize(key) : LocalizeUtility.LocalizeFormat(key, LocalizeUtility.LocalizeFormat(rankTerm, rank));

        Assert.Equal(expected, UIObjectProfileMedalPopup.Description(key, rank));
    }

    /// <summary>
    /// 1 March 2026 is a Sunday, so the 7th closes week 1 and the 8th opens week 2. February 2026
    /// also starts on a Sunday, which puts the 28th at the end of week 4.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, 1, 1)]
    [InlineData(2026, 3, 8, 2)]
    [InlineData(2026, 3, 7, 1)]
    [InlineData(2026, 2, 28, 4)]
    public void WeekOfMonth_WeeksStartOnSunday(int year, int month, int day, int week)
    {
        Assert.Equal(week, Utility.GetWeekOfMonth(new DateTime(year, month, day)));
    }

    /// <summary>
    /// The undragged press stays down for 30 frames in total. In the other row the pointer moves 60
    /// pixels after 3 frames, before the hold wait is over, and the details must stay hidden
    /// however long the press then lasts.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(3, false)]
    public void MedalPress_HeldShowsTheDetails_ADragWithinTheWaitNever(int holdFrames, bool dragged)
    {
        Show(new CProfileWithMedalInfo { PID = Other, Medals = [new CTournamentMedalInfo { MedalID = 2, Rank = 2, SeasonStartTime = new DateTime(2026, 3, 1) }] });
        var slot = Assert.Single(Popup.prifileMedalInfo!.m_listMedalSlots);
        var popup = Popup.prifileMedalInfo.uiProfileMedalPopup!;
        Tick(2);
        var at = Camera.GetScreenPosition(slot.SceneObject.GetComponent<UIWidget>()!);

        Input.MoveTo(at.X, at.Y).Press();
        Tick(holdFrames);
        if (dragged)
            Input.MoveTo(at.X + 60f, at.Y);
        Tick(20);
        // Read before the release, since letting go hides the details again.
        bool shownWhileHeld = popup.SceneObject.ActiveSelf;
        Input.Release();
        Tick(2);

        Assert.Equal(!dragged, shownWhileHeld);
        Assert.False(popup.SceneObject.ActiveSelf);
        if (!dragged)
            Assert.Equal(LocalizeUtility.Localize("TournamentMedal_Final"), popup.labelAward!.Text);
    }

    [Fact]
    public void GoldenChallenge_ShowsTheSeasonsCompletions()
    {
        Show(new CProfileWithMedalInfo { PID = Other, GoldenChallengeSeasonCompleteCount = 4 });

        Assert.Equal(Utility.SafeStringFormat(LocalizeUtility.Localize("GoldenChallengePopupProfile_TotalCompleteCount"), 4), Popup.labelGoldenChallengeWins!.Text);
    }

    [Fact]
    public void ArenaBlock_TheShownPlayersCounters_AnEntryOfNoTypeKeepsItsText()
    {
        var block = Popup.profileArena!;
        // The added entry has no type set, so the fill has no counter for it and must leave its
        // label alone instead of blanking it. Its label sits beside the existing ones in the same
        // block.
        var spare = new UIObjectProfileArena.ArenaHistoryData { labelData = block.items[0].labelData!.SceneObject.Transform.Parent!.SceneObject.AddComponent<UILabel>() };
        spare.labelData.Text = "kept";
        block.items = [.. block.items, spare];

        Show(new CProfileWithMedalInfo { PID = Other, ArenaTotalGames = 12, ArenaHolesWon = 3, ArenaHoleOuts = 1 });

        Assert.Equal(["12", "3", "1", "kept"], block.items.Select(i => i.labelData!.Text));
    }
}
