using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Account;

// The equipment group: owned items, equipping, golfers, costumes, clubhouses and caddies; requests and their replies.
public partial class GolfNetworkManager
{
    /// <summary>Slot marker of a change that touched two or more clubs.</summary>
    private const int SLOT_SWAPPED = 999;

    /// <summary>Applies a confirmed costume change: an owned part by id, else every part of a set.</summary>
    public void ChangeCostume(int costumeID, int setID)
    {
        if (costumeID >= 1)
        {
            var owned = GolfAccountManager.Instance.GetCostumeEquipment(costumeID);
            if (owned is not null)
                CostumeManager.Instance.OnChangeCostume(owned.ItemID, owned.Type);
            return;
        }
        if (setID < 1)
            return;
        var rows = DataManager.Instance.GetSetItemList(setID);
        if (rows is null)
            return;
        var ids = rows.Where(static row => row is not null).Select(static row => row.ID).ToList();
        if (ids.Count > 0)
            CostumeManager.Instance.OnUnlockChangeSetitemEquipItem(setID, ids);
    }

    /// <summary>Equips a ball.</summary>
    public void SendAttachBallReq(int ballID) =>
        _SendBlocked(nameof(SendAttachBallReq), ICON_LATER, new C2GSProtocolData.CAttachBallReq { BallID = ballID });

    /// <summary>Puts a club in a slot; the server works out a swap itself, so <paramref name="isSwap"/> is not sent.</summary>
    public void SendAttachClubReq(int clubID, EClubSlot slot, bool isSwap) =>
        _SendBlocked(nameof(SendAttachClubReq), ICON_LATER, new C2GSProtocolData.CAttachClubReq { ClubSlot = slot, ClubID = clubID });

    /// <summary>Levels a club up.</summary>
    public void SendLevelUpClubReq(int clubID) =>
        _SendPurchaseBlocked(nameof(SendLevelUpClubReq), ICON_LATER, new C2GSProtocolData.CLevelUpClubReq { ClubID = clubID });

    /// <summary>Changes the golfer.</summary>
    public void SendChangeCharacterReq(int charID) =>
        _SendBlocked(nameof(SendChangeCharacterReq), ICON_LATER, new C2GSProtocolData.CChangeCharacterReq { CharID = charID });

    /// <summary>Unlocks a golfer.</summary>
    public void SendUnlockCharacterReq(int charID) =>
        _SendPurchaseBlocked(nameof(SendUnlockCharacterReq), ICON_LATER, new C2GSProtocolData.CUnlockCharacterReq { CharID = charID });

    /// <summary>Puts on a costume part or set.</summary>
    public void SendChangeCostumeReq(int costumeID, int setID) =>
        _SendBlocked(nameof(SendChangeCostumeReq), ICON_LATER, new C2GSProtocolData.CChangeCostumeReq { CostumeID = costumeID, SetID = setID });

    /// <summary>Unlocks a costume part or set.</summary>
    public void SendUnlockCostumeReq(int costumeID, int setID) =>
        _SendPurchaseBlocked(nameof(SendUnlockCostumeReq), ICON_LATER, new C2GSProtocolData.CUnlockCostumeReq { CostumeID = costumeID, SetID = setID });

    /// <summary>Moves to an owned clubhouse.</summary>
    public void SendChangeClubHouseReq(int clubhouseID) =>
        _SendBlocked(nameof(SendChangeClubHouseReq), ICON_LATER, new C2GSProtocolData.CChangeClubHouseReq { ClubHouseID = clubhouseID });

    /// <summary>Changes the caddie.</summary>
    public void SendChangeCaddieReq(int caddieID) =>
        _SendBlocked(nameof(SendChangeCaddieReq), ICON_LATER, new C2GSProtocolData.CChangeCaddieReq { CaddieID = caddieID });

    /// <summary>The owned clubs.</summary>
    public void OnNotifyClubInfos(GS2CProtocolData.CNotifyClubInfos? record) => GolfAccountManager.Instance.SetClubInfos(record?.ClubInfos);

    /// <summary>The owned balls.</summary>
    public void OnNotifyBallInfos(GS2CProtocolData.CNotifyBallInfos? record) => GolfAccountManager.Instance.SetBallInfos(record?.BallInfos);

    /// <summary>The owned golfers.</summary>
    public void OnNotifyCharacterInfos(GS2CProtocolData.CNotifyCharacterInfos? record) => GolfAccountManager.Instance.SetCharacterInfos(record?.CharacterInfos);

    /// <summary>The owned costume parts.</summary>
    public void OnNotifyCostumeInfos(GS2CProtocolData.CNotifyCostumeInfos? record) => GolfAccountManager.Instance.SetCostumeInfos(record?.CostumeInfos);

    /// <summary>The owned caddies.</summary>
    public void OnNotifyCaddieInfos(GS2CProtocolData.CNotifyCaddieInfos? record) => GolfAccountManager.Instance.SetCaddieInfos(record?.CaddieInfos);

    /// <summary>The caddie benefit counts.</summary>
    public void OnNotifyCaddieBenefitInfo(GS2CProtocolData.CNotifyCaddieBenefitInfo? record) => GolfAccountManager.Instance.SetCaddieBenefitInfos(record);

    /// <summary>The owned clubhouses.</summary>
    public void OnNotifyClubhouseInfos(GS2CProtocolData.CNotifyClubHouseInfos? record) => GolfAccountManager.Instance.SetClubhouseInfos(record);

    /// <summary>A ball was equipped: the ball view refreshes.</summary>
    public void OnAttachBallAck(GS2CProtocolData.CAttachBallAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        UIPopupPanelManager.Instance.RefreshUIEquipmentBall();
    }

    /// <summary>A club was equipped: one changed club refreshes its slot, two or more refresh slot 1 as a swap.</summary>
    public void OnAttachClubAck(GS2CProtocolData.CAttachClubAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode) || record.ChangeClubIDs is null)
            return;
        int slot = 0;
        foreach (int clubID in record.ChangeClubIDs)
        {
            var club = GolfAccountManager.Instance.GetClubEquipment(clubID);
            if (club is not null)
                slot = slot < 1 ? club.SlotIndex : SLOT_SWAPPED;
        }
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.EquipClubSelect, false);
        bool isSwapped = slot > 100;
        UIPopupPanelManager.Instance.RefreshUIEquipmentClub(isSwapped ? 1 : slot, true, false, isSwapped);
        if (GolfAccountManager.Instance.ValidCompleteSubTutorial(EFTUESubStep.EquipMenuMove) == 0)
        {
            TemplateManager.panelMainLeft?.ShowBackHomeTutorial();
            TemplateManager.panelEquip?.HideSubStep();
            SendNotifyCompleteSubTutorial([(int)EFTUESubStep.EquipMenuMove]);
        }
    }

    /// <summary>A club levelled up: the top bar refreshes, then the level-up popup plays its step.</summary>
    public void OnLevelUpClubAck(GS2CProtocolData.CLevelUpClubAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        TemplateManager.panelMainTop?.RefreshPlyerInfo(false);
        UIPopupPanelManager.Instance.ClubLevelUpAction(record.ClubID);
    }

    /// <summary>The golfer was changed.</summary>
    public void OnChangeCharacterAck(GS2CProtocolData.CChangeCharacterAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        CostumeManager.Instance.OnChangeCharacter(record.CharID);
    }

    /// <summary>A golfer was unlocked and put on.</summary>
    public void OnUnlockCharacterAck(GS2CProtocolData.CUnlockCharacterAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        CostumeManager.Instance.OnChangeCharacter(record.CharID);
        UIPopupPanelManager.Instance.RefresUpdateUnlockCostume();
    }

    /// <summary>A costume was put on; the costume tutorial finishes when the main tutorial stands one step before it.</summary>
    public void OnChangeCostumeAck(GS2CProtocolData.CChangeCostumeAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        ChangeCostume(record.CostumeID, record.SetID);
        if (GolfAccountManager.Instance.ValidCompleteMainTutorial(EFTUEStep.EquipCostume, true) == 0 && CommonDefine.IsCostumeTutorialOnOff)
        {
            TemplateManager.panelMainLeft?.FinishEquipCostumeTutorial();
            SendCompleteTutorialReq(EFTUEStep.EquipCostume, true);
        }
    }

    /// <summary>A costume was unlocked and put on.</summary>
    public void OnUnlockCostumeReq(GS2CProtocolData.CUnlockCostumeAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        ChangeCostume(record.CostumeID, record.SetID);
        UIPopupPanelManager.Instance.RefresUpdateUnlockCostume();
    }

    /// <summary>The clubhouse was changed: the lobby shows it.</summary>
    public void OnChangeClubHouseAck(GS2CProtocolData.CChangeClubHouseAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        LobbyManager.Instance.ChangeClubhose(record.ClubHouseID);
        UIPopupPanelManager.Instance.RefreshManage(true);
    }

    /// <summary>The caddie was changed: the caddie manager shows it.</summary>
    public void OnChangeCaddieAck(GS2CProtocolData.CChangeCaddieAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        CaddieManager.Instance.ChangeCaddie(record.CaddieID);
        UIPopupPanelManager.Instance.RefreshManage(true);
    }
}
