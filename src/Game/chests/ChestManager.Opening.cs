using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Chests;

// The chest opening in progress: the request, the server's draw, the redraws and the take.
public partial class ChestManager
{
    /// <summary>The chest id being opened; 0 when none.</summary>
    public int m_CurrOpenChest;

    /// <summary>The row of the chest being opened.</summary>
    public CRefChest? m_CurrChestRef;

    /// <summary>The chest type of the opening; None means no chest opening is in progress.</summary>
    public EChestType m_ChestOpenType;

    /// <summary>The option of the last open request.</summary>
    public EChestOpenOption m_ChestOpenOption;

    /// <summary>The victory-chest slot of the opening; 0 for chests without a slot.</summary>
    public byte m_Slot;

    /// <summary>The chest opened as the main tutorial's chest step; 0 when none.</summary>
    public int m_TutorialChestID;

    /// <summary>The rewards of the last chest answer.</summary>
    public List<CRewardInfo>? m_listReward;

    /// <summary>Redraws still possible.</summary>
    public int m_RetryCount;

    /// <summary>Gold bars for the next redraw.</summary>
    public int m_RetryCost;

    /// <summary>The victory-chest slot of the opening.</summary>
    public byte Slot => m_Slot;

    /// <summary>The rewards of the last chest answer, or null.</summary>
    public List<CRewardInfo>? ListReward => m_listReward;

    /// <summary>Redraws still possible.</summary>
    public int RetryCount => m_RetryCount;

    /// <summary>Gold bars for the next redraw.</summary>
    public int RetryCost => m_RetryCost;

    /// <summary>The chest id being opened; 0 when none.</summary>
    public int CurrOpenChestID => m_CurrOpenChest;

    /// <summary>The row of the chest being opened.</summary>
    public CRefChest? CurrChestRef => m_CurrChestRef;

    /// <summary>
    /// Starts opening <paramref name="chestID"/>: false, with nothing left behind, for a chest without a row or type.
    /// Before the tutorial's chest step is done the step's completion goes first; its confirmation sends the request.
    /// </summary>
    public bool SendChestOpen(int chestID, EChestOpenOption option, byte slot)
    {
        m_CurrChestRef = CReferenceManager.Instance.FindRefChest(chestID);
        m_ChestOpenType = m_CurrChestRef is null ? EChestType.None : (EChestType)m_CurrChestRef.chestType;
        if (m_ChestOpenType == EChestType.None)
        {
            EndChestOpen();
            return false;
        }
        m_ChestOpenOption = option;
        m_CurrOpenChest = chestID;
        m_Slot = slot;
        m_TutorialChestID = 0;
        if (GolfAccountManager.Instance.ValidCompleteMainTutorial(EFTUEStep.UnlockChest, false) >= 1)
            GolfNetworkManager.Instance.SendOpenChestReq(m_ChestOpenType, m_ChestOpenOption, m_Slot);
        else
            GolfNetworkManager.Instance.SendCompleteTutorialReq(EFTUEStep.UnlockChest, true);
        return true;
    }

    /// <summary>The tutorial's chest step was confirmed: sends the open request kept by <see cref="SendChestOpen"/>.</summary>
    public void SendTutorialChest()
    {
        if (m_CurrOpenChest <= 0)
            return;
        m_TutorialChestID = m_CurrOpenChest;
        GolfNetworkManager.Instance.SendOpenChestReq(m_ChestOpenType, m_ChestOpenOption, m_Slot);
    }

    /// <summary>
    /// A further request on the opening shown: Open takes the draw, None asks for a redraw. False, sending nothing,
    /// without an opening, or for Open when no retry is left (the draw is then the player's already).
    /// </summary>
    public bool SendChestOption(EChestOpenOption option)
    {
        if (m_ChestOpenType == EChestType.None)
            return false;
        if (option == EChestOpenOption.Open && m_RetryCount < 1)
            return false;
        m_ChestOpenOption = option;
        GolfNetworkManager.Instance.SendOpenChestReq(m_ChestOpenType, m_ChestOpenOption, m_Slot);
        return true;
    }

    /// <summary>A chest answer without error: its draw is kept and shown in the card-pack popup.</summary>
    public void OpenChestAck(CChestRewardInfo? info)
    {
        if (info is null)
        {
            CloseOpenChest();
            return;
        }
        var pack = TemplateManager.panelPopupOpenPack;
        if (m_ChestOpenOption == EChestOpenOption.Open)
        {
            // The take answers with the same draw: only the popup's wait ends.
            pack?.SetPacketRecv();
            return;
        }
        var phase = PhaseManager.Instance_noneCreate?.CurrentPhase ?? CommonDefine.Phase.None;
        // A draw granted before the lobby (one held across a restart, granted at sign-in) is the player's already:
        // its opening is shown once the home screen is reached instead of being lost with the title.
        if (phase is CommonDefine.Phase.Initialize or CommonDefine.Phase.GolfTitle && info.RemainRetryCnt < 1)
        {
            DisplayPopupManager.Instance.HoldGrant(() =>
            {
                OpenChestAck(info);
                return TemplateManager.panelPopupOpenPack;
            });
            return;
        }
        if (phase is CommonDefine.Phase.Initialize or CommonDefine.Phase.GolfTitle or CommonDefine.Phase.TutorialReady or CommonDefine.Phase.Tutorial)
            return;
        m_CurrOpenChest = info.ChestID;
        m_CurrChestRef = CReferenceManager.Instance.FindRefChest(info.ChestID);
        m_ChestOpenType = m_CurrChestRef is null ? EChestType.None : (EChestType)m_CurrChestRef.chestType;
        if (m_ChestOpenType == EChestType.None)
        {
            CloseOpenChest();
            return;
        }
        m_listReward = info.RewardInfos;
        if (m_listReward is not { Count: > 0 })
        {
            CloseOpenChest();
            return;
        }
        if (m_CurrOpenChest == m_TutorialChestID)
        {
            var left = TemplateManager.panelMainLeft;
            left?.SetHomeTutorial();
            m_TutorialChestID = 0;
            left?.StartInitialEquipSubTutorial();
        }
        m_RetryCount = info.RemainRetryCnt;
        m_RetryCost = info.NextRetryCost;
        if (pack is { IsActive: true })
            pack.SetPacketRecv();
        else
            UIPopupPanelManager.Instance.PlayPopup(pack, false, UIPopupLevel.Top);
    }

    /// <summary>Ends the chest opening: through the card-pack popup's closing when it is open, else directly.</summary>
    public void CloseOpenChest()
    {
        var pack = TemplateManager.Instance_noneCreate is null ? null : TemplateManager.panelPopupOpenPack;
        if (pack is { IsActive: true })
            pack.OutNow();
        else
            EndChestOpen();
    }

    /// <summary>Forgets the chest opening; the retry cost and the tutorial chest keep their values.</summary>
    public void EndChestOpen()
    {
        m_Slot = 0;
        m_CurrOpenChest = 0;
        m_CurrChestRef = null;
        m_RetryCount = 0;
        m_ChestOpenType = EChestType.None;
        m_ChestOpenOption = EChestOpenOption.None;
        m_listReward?.Clear();
        m_listReward = null;
    }

    /// <summary>The coins of the draw.</summary>
    public long GetRewardCoin() => _RewardSum(EItemType.Coin);

    /// <summary>The credits of the draw.</summary>
    public long GetRewardCredit() => _RewardSum(EItemType.Credit);

    /// <summary>The flags of the draw.</summary>
    public long GetRewardFlag() => _RewardSum(EItemType.Flag);

    /// <summary>The gold bars of the draw.</summary>
    public long GetRewardGoldbar() => _RewardSum(EItemType.Cash);

    private long _RewardSum(EItemType type)
    {
        long sum = 0;
        if (m_listReward is null)
            return sum;
        foreach (var reward in m_listReward)
        {
            if (reward is not null && reward.ItemType == type)
                sum += reward.ItemValue;
        }
        return sum;
    }
}
