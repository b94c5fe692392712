using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.Game.Account;

// Replies of equipment and appearance changes, clubhouses, caddies and favourite replays.
public partial class GolfNetworkManager
{
    /// <summary>Slot marker of a change that touched two or more clubs.</summary>
    private const int SLOT_SWAPPED = 999;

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
            TemplateManager.panelMainLeft.ShowBackHomeTutorial();
            TemplateManager.panelEquip.HideSubStep();
            SendNotifyCompleteSubTutorial([(int)EFTUESubStep.EquipMenuMove]);
        }
    }

    /// <summary>A club levelled up: the top bar refreshes, then the level-up popup plays its step.</summary>
    public void OnLevelUpClubAck(GS2CProtocolData.CLevelUpClubAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        TemplateManager.panelMainTop.RefreshPlyerInfo(false);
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
            TemplateManager.panelMainLeft.FinishEquipCostumeTutorial();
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

    /// <summary>The clubhouse was changed: the lobby shows it.</summary>
    public void OnChangeClubHouseAck(GS2CProtocolData.CChangeClubHouseAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        LobbyManager.Instance.ChangeClubhose(record.ClubHouseID);
        UIPopupPanelManager.Instance.RefreshManage(true);
    }

    /// <summary>A clubhouse was bought: the lobby shows it and its purchase information opens.</summary>
    public void OnBuyClubhouseAck(GS2CProtocolData.CBuyClubHouseAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        LobbyManager.Instance.ChangeClubhose(record.ClubHouseID);
        UIPopupPanelManager.Instance.RefreshManage(false);
        ShopManager.Instance.OpenInfoPurchaseItem(EItemType.ClubHouse, record.ClubHouseID);
    }

    /// <summary>The caddie was changed: the caddie manager shows it.</summary>
    public void OnChangeCaddieAck(GS2CProtocolData.CChangeCaddieAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        CaddieManager.Instance.ChangeCaddie(record.CaddieID);
        UIPopupPanelManager.Instance.RefreshManage(true);
    }

    /// <summary>A caddie was bought: the caddie manager shows it and its purchase information opens.</summary>
    public void OnBuyCaddieAck(GS2CProtocolData.CBuyCaddieAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        CaddieManager.Instance.ChangeCaddie(record.CaddieID);
        UIPopupPanelManager.Instance.RefreshManage(false);
        ShopManager.Instance.OpenInfoPurchaseItem(EItemType.Caddie, record.CaddieID);
    }

    /// <summary>The replay list.</summary>
    public void OnNotifyMatchReplayInfos(GS2CProtocolData.CNotifyMatchReplayInfos_V2? record) => ReplayManager.Instance.SetReplayInfos(record);

    /// <summary>The favourite shots.</summary>
    public void OnNotifyFavoriteMatchReplayTurnInfos(GS2CProtocolData.CNotifyFavoriteMatchReplayTurnInfos_V2? record) => ReplayManager.Instance.SetFavoriteReplayInfo(record);

    /// <summary>A favourite shot was renamed.</summary>
    public void OnChangeFavoriteMatchReplayTurnNameAck(GS2CProtocolData.CChangeFavoriteMatchReplayTurnNameAck? record)
    {
        if (record is not null)
            _CloseAndCheck(record.ErrorCode);
    }

    /// <summary>Favourite shots were deleted.</summary>
    public void OnDeleteFavoriteMatchReplayTurnsAck(GS2CProtocolData.CDeleteFavoriteMatchReplayTurnsAck? record)
    {
        if (record is not null)
            _CloseAndCheck(record.ErrorCode);
    }

    /// <summary>A shot was marked or unmarked as a favourite.</summary>
    public void OnToggleFavoriteMatchReplayTurnAck(GS2CProtocolData.CToggleFavoriteMatchReplayTurnAck? record)
    {
        if (record is not null)
            _CloseAndCheck(record.ErrorCode);
    }
}
