using Galloran.Protocol;
using GolfGame.Game.Account;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Chests;

// The victory chests as the server last told them: the client sends requests, keeps this model for the screens,
// prices and times them for display, and never decides a chest's state on its own beyond its countdown.
public partial class ChestManager
{
    /// <summary>The price of a chest that cannot be priced (no chest or no row).</summary>
    public const int UNPRICED = 999999;

    /// <summary>The open time shown for a chest without a row.</summary>
    public const int UNTIMED = int.MaxValue;

    /// <summary>The victory chests, in the order in which they were first added.</summary>
    public readonly List<VictoryChestInfo> m_listVictoryChest = [];

    /// <summary>The slots reserved for unlocking, in the server's order; none before the first notice and after <see cref="Clear"/>.</summary>
    public List<byte>? m_listQueueVictoryChest;

    /// <summary>The victory-chest notice has arrived since login.</summary>
    public bool m_isVictoryChestInfo;

    /// <summary>The last cooldown answer, held until the lobby's reduction animation has played.</summary>
    public GS2CProtocolData.CCooldownVictoryChestAck? coolDownVictoryChestPacket;

    /// <summary>The victory chests.</summary>
    public List<VictoryChestInfo> ListVictoryChest => m_listVictoryChest;

    /// <summary>The victory-chest notice has arrived since login.</summary>
    public bool IsVictroyChestInfo => m_isVictoryChestInfo;

    /// <summary>Applies a victory-chest notice: the first replaces everything, later ones change the slots they name.</summary>
    public void SetVictoryChestInfo(GS2CProtocolData.CNotifyVictoryChestInfos? packet)
    {
        if (!m_isVictoryChestInfo)
        {
            Clear();
            m_isVictoryChestInfo = true;
            foreach (var record in packet?.VictoryChestInfos ?? [])
            {
                if (record is null)
                    continue;
                var info = new VictoryChestInfo();
                info.SetChestInfo(record);
                m_listVictoryChest.Add(info);
            }
            SetReservedVictoryChestSlot(packet?.UnlockReservedVictoryChestSlots);
            return;
        }
        foreach (var record in packet?.VictoryChestInfos ?? [])
        {
            if (record is null)
                continue;
            if (record.ChestID < 1)
            {
                RemoveVictoryChestSlot(record.Slot);
                continue;
            }
            if (GetSlotVictoryChestInfo(record.Slot) is { } held)
            {
                held.SetChestInfo(record);
            }
            else
            {
                var info = new VictoryChestInfo();
                info.SetChestInfo(record);
                m_listVictoryChest.Add(info);
            }
        }
        SetReservedVictoryChestSlot(packet?.UnlockReservedVictoryChestSlots);
        UIPopupPanelManager.Instance.RefreshVictoryChest(true);
    }

    /// <summary>Ends any chest opening and forgets the chests, the received flag and the reserved list.</summary>
    public void Clear()
    {
        EndChestOpen();
        m_isVictoryChestInfo = false;
        m_listVictoryChest.Clear();
        m_listQueueVictoryChest = null;
        coolDownVictoryChestPacket = null;
    }

    /// <summary>Replaces the reserved list (none clears it) and marks the chests of its slots as reserved.</summary>
    public void SetReservedVictoryChestSlot(List<byte>? list)
    {
        m_listQueueVictoryChest = list is null ? null : [.. list];
        foreach (var slot in m_listQueueVictoryChest ?? [])
            SetChestQueueOpenType(slot);
    }

    /// <summary>Marks the chest of <paramref name="slot"/>, if any, as reserved.</summary>
    public void SetChestQueueOpenType(byte slot) => GetSlotVictoryChestInfo(slot)?.SetChestQueueOpenType();

    /// <summary>The first chest with a record in <paramref name="slot"/>, or none.</summary>
    public VictoryChestInfo? GetSlotVictoryChestInfo(int slot) => m_listVictoryChest.Find(c => c.ChestInfo is not null && c.Slot == slot);

    /// <summary>Removes the chest of <paramref name="slot"/>, if any.</summary>
    public void RemoveVictoryChestSlot(int slot)
    {
        if (GetSlotVictoryChestInfo(slot) is { } chest)
            m_listVictoryChest.Remove(chest);
    }

    /// <summary>True when no chest is unlocking.</summary>
    public bool ValidUnlockingChest() => !m_listVictoryChest.Exists(c => c.OpenType == CommonDefine.ChestOpenType.Unlocking);

    /// <summary>True when another slot may be reserved: a reserved list exists, the premium quest pass runs and the list is not full.</summary>
    public bool ValidQueueVictoryChest() =>
        m_listQueueVictoryChest is { } queue && QuestManager.Instance.IsPremiumActivation && queue.Count < CommonDefine.QueueChestUnlockCnt;

    /// <summary>True when <paramref name="slot"/> is reserved.</summary>
    public bool IsCheckQueueSlot(byte slot) => m_listQueueVictoryChest?.Contains(slot) ?? false;

    /// <summary>The slots of the chests whose chest id is above 0, in list order.</summary>
    public List<int> GetVictoryChestSlot() => [.. m_listVictoryChest.Where(c => c.ChestID > 0).Select(c => (int)c.Slot)];

    /// <summary>Looks every chest's row up again, after new reference data was loaded.</summary>
    public void RefreshRefData()
    {
        foreach (var chest in m_listVictoryChest)
            chest.RefreshRefData();
    }

    /// <summary>Shows the information popup of the chest in <paramref name="slot"/>, when it has a row.</summary>
    public void OpenVictoryChestInfo(int slot)
    {
        if (GetSlotVictoryChestInfo(slot) is { } chest)
            OpenChestInfoPopup(chest, false);
    }

    /// <summary>Shows the chest information popup for a chest with a row; the result screen asks for its own form.</summary>
    public void OpenChestInfoPopup(VictoryChestInfo info, bool isResult)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (info.RefData is null || TemplateManager.panelPopupPackInfo is not { } popup)
            return;
        popup.SetButtonType(info, isResult);
        UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
    }

    /// <summary>Asks the server to start the unlock timer of <paramref name="slot"/>.</summary>
    public void SendChestUnlock(byte slot) => GolfNetworkManager.Instance.SendUnlockVictoryChestReq(slot);

    /// <summary>Asks the server to reserve the unlock of <paramref name="slot"/>; only while the premium quest pass runs.</summary>
    public void SendChestQueueUnlock(byte slot)
    {
        if (QuestManager.Instance.IsPremiumActivation)
            GolfNetworkManager.Instance.SendReserveVictoryChestUnlockReq(slot);
    }

    /// <summary>The gold bars that open <paramref name="chestinfo"/> now; while it unlocks, by the time left on the server clock.</summary>
    public int CalculateCash(VictoryChestInfo? chestinfo, bool isResult)
    {
        if (chestinfo?.RefData is not { } row)
            return UNPRICED;
        if (chestinfo.OpenType == CommonDefine.ChestOpenType.Unlocking)
            return ChestOpenNowPrice.Unlocking(row, (chestinfo.UnlockTime - CNetworkManager.Instance.ServerTime).TotalSeconds);
        return CalculateCash(row, false, isResult);
    }

    /// <summary>The gold bars that open a chest of <paramref name="refChest"/> that is not unlocking, less the quest pass's share unless the result screen's switch removes it.</summary>
    public int CalculateCash(CRefChest? refChest, bool IsReduction, bool isResult)
    {
        if (refChest is null)
            return UNPRICED;
        return ChestOpenNowPrice.Waiting(refChest, _QuestPassShare(isResult));
    }

    /// <summary>The open time in seconds the information popup shows for a chest of <paramref name="refChest"/>.</summary>
    public int CalculateReductionTime(CRefChest? refChest, bool IsReduction)
    {
        if (refChest is null)
            return UNTIMED;
        float q = _QuestPassShare(false);
        double seconds = IsReduction
            ? CommonDefine.VictoryChestReductionRatio * refChest.totalOpenTime * (1 - q)
            : (1f - q) * refChest.totalOpenTime;
        return (int)Math.Round(seconds, MidpointRounding.AwayFromZero);
    }

    private static float _QuestPassShare(bool isResult) =>
        isResult && DataManager.Instance.GetCommonConfig<int>("ChestOpen_GameFinished_OnOff") == 1 ? 0f : QuestManager.Instance.UnlockVictroyChestReduce;

    /// <summary>Shows a video offer to shorten a chest's open time; only in the lobby, and not on the PC builds that show no videos.</summary>
    public void OpenPanelPopupReduceOpenTime(GS2CProtocolData.CNotifyVictoryChestAdsInfo? packet)
    {
        if (packet is null || PhaseManager.Instance_noneCreate?.IsMainMenu() != true || CommonDefine.IsGooglePlayGamesPC || CommonDefine.IsChromeOSPC)
            return;
        if (TemplateManager.panelPopupReduceOpenTime is not { } popup)
            return;
        popup.SetData(packet);
        UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
    }

    /// <summary>Gives the chests of <paramref name="slotNum"/> the open-time share a watched video set.</summary>
    public void SetReducePercentage(int slotNum, int slotPercentage)
    {
        foreach (var chest in m_listVictoryChest.Where(c => c.ChestInfo is not null && c.Slot == slotNum))
            chest.percentage = slotPercentage;
    }

    /// <summary>Holds the cooldown answer and plays its reduction on the home screen; the model changes when the animation ends.</summary>
    public void SetCooldownVictoryChestInfo(GS2CProtocolData.CCooldownVictoryChestAck? packet)
    {
        coolDownVictoryChestPacket = packet;
        if (TemplateManager.IfMade(() => TemplateManager.panelMain) is { } main && packet is not null)
            main.PlayCooldownVictoryChestAnimation(packet);
    }

    /// <summary>
    /// Applies the held cooldown answer to the chests it names and the reserved list, then drops it, so that a later
    /// call (a slot that animated being disabled) never overwrites newer notices with it.
    /// </summary>
    public void OnCompleteDisplayCoolDownAnimation()
    {
        if (!m_isVictoryChestInfo || coolDownVictoryChestPacket?.VictoryChestInfos is not { } records)
            return;
        var packet = coolDownVictoryChestPacket;
        coolDownVictoryChestPacket = null;
        foreach (var record in records)
        {
            if (record is not null && GetSlotVictoryChestInfo(record.Slot) is { } chest)
                chest.SetChestInfo(record);
        }
        SetReservedVictoryChestSlot(packet.UnlockReservedVictoryChestSlots);
        UIPopupPanelManager.Instance.RefreshVictoryChest(true);
    }
}
