using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Equipment;

/// <summary>
/// A UI scene over the sample tables with an account holding, per club type: t01 at its highest level in slot 2,
/// t02 ready to level up in slot 1 (25 cards, level 2), t03 one card short, t04 at level 0 with a card; the unlimited
/// ball 101 equipped, 102 counted. Helpers open the equipment screen and tap through the UI's hit path.
/// </summary>
public abstract class EquipScene : PanelScene
{
    protected EquipScene()
    {
        var data = DataManager.Instance;
        data.ArchiveSource = new Archive();
        Assert.True(data.Load(), data.LastArchiveError?.ToString());
        CommonDefine.IsTutorialSkip = true;
        PanelMainLeft.MainStateType = CommonDefine.MainStateTypes.Equip;
        Account.SetMoneyInfo(12345, 250, 40);
        Account.SetClubInfos(SampleClubs());
        Account.SetBallInfos([new CBallInfo { ID = 101, IsAttached = true, Amount = 0 }, new CBallInfo { ID = 102, Amount = 5 }]);
        Tick();
    }

    protected static GolfAccountManager Account => GolfAccountManager.Instance;

    protected static PanelEquip Equip => TemplateManager.panelEquip!;

    protected static PanelPopupEquipLvUp LvUp => TemplateManager.panelPopupEquipLvUp!;

    /// <summary>The sample account's clubs.</summary>
    public static List<CClubInfo> SampleClubs()
    {
        var clubs = new List<CClubInfo>();
        for (int t = 1; t <= 8; t++)
        {
            clubs.Add(new CClubInfo { ID = t * 100 + 1, Level = 5, CardAmount = 0, Slot = CommonDefine.GetClubSlot((EClubType)t, 2) });
            clubs.Add(new CClubInfo { ID = t * 100 + 2, Level = 2, CardAmount = 25, Slot = CommonDefine.GetClubSlot((EClubType)t, 1) });
            clubs.Add(new CClubInfo { ID = t * 100 + 3, Level = 1, CardAmount = 11 });
            clubs.Add(new CClubInfo { ID = t * 100 + 4, Level = 0, CardAmount = 1 });
        }
        return clubs;
    }

    protected void OpenEquip()
    {
        Manager.Play(Equip);
        Tick(2);
    }

    protected void Tap(SceneObject? target)
    {
        Assert.NotNull(target);
        Assert.True(target.ActiveInHierarchy, $"{target.Name} is not shown");
        Click(target);
    }

    protected PanelEquipClubSlot Entry(int clubID) =>
        Equip.EquipClubList!.ListClubSlot.First(s => s is not null && s.SceneObject.ActiveSelf && s.ClubID == clubID)!;

    private sealed class Archive : IReferenceArchiveSource
    {
        public byte[]? GetCacheData() => TestArchives.Sample;
    }
}
