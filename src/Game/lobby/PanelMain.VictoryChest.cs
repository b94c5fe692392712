using System.Collections;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Lobby;

// The victory-chest slots: slot n is list index + 1; slots past the account's usable count show locked.
public partial class PanelMain
{
    /// <summary>The chest slot widgets, in slot order.</summary>
    public List<UIVictoryChestSlot?> m_listVictoryChestSlot = new();

    /// <summary>Redraws every chest slot.</summary>
    public void RefreshVictoryChest(bool isServerRefresh)
    {
        DrawVictoryChest(isServerRefresh);
    }

    private void DrawVictoryChest(bool isServerRefresh)
    {
        int usable = GolfAccountManager.Instance.AbleVictoryChestSlot;
        for (int i = 0; i < m_listVictoryChestSlot.Count; i++)
        {
            var slot = m_listVictoryChestSlot[i];
            if (!slot.IsAlive())
                continue;
            int n = i + 1;
            if (n > usable)
                slot.SetLockSlot(true, n);
            else if (ChestManager.Instance.GetSlotVictoryChestInfo(n) is { } chest)
                slot.SetSlot(chest, n, isServerRefresh);
            else
                slot.EmptySlot();
        }
    }

    /// <summary>Shows every slot empty.</summary>
    public void InitVictoryChestSlot()
    {
        foreach (var slot in m_listVictoryChestSlot)
        {
            if (slot.IsAlive())
                slot.EmptySlot();
        }
    }

    /// <summary>True when any usable slot's chest is unlocking.</summary>
    public bool IsVictoryChestSlotAtLeastOneIsOpening()
    {
        int usable = GolfAccountManager.Instance.AbleVictoryChestSlot;
        for (int n = 1; n <= usable; n++)
        {
            if (ChestManager.Instance.GetSlotVictoryChestInfo(n) is { OpenType: CommonDefine.ChestOpenType.Unlocking })
                return true;
        }
        return false;
    }

    /// <summary>The record of the chest in slot <paramref name="n"/> as the chest notices left it.</summary>
    public static CVictoryChestInfo? GetSlotVictoryChestInfo(int n) => ChestManager.Instance.GetSlotVictoryChestInfo(n)?.ChestInfo;

    /// <summary>The chest picture shown in slot <paramref name="slotNumber"/>, or none.</summary>
    public UITexture? GetSlotTexture(int slotNumber)
    {
        var slot = _SlotShowing(slotNumber);
        return slot?.TexCard is { } texture && texture.IsAlive() ? texture : null;
    }

    // The widget showing the chest of slot n, or none.
    private UIVictoryChestSlot? _SlotShowing(int slotNumber) =>
        m_listVictoryChestSlot.Find(s => s.IsAlive() && s.ChestInfo is { } chest && chest.Slot == slotNumber);

    /// <summary>Played when a new chest arrives: on the Effect channel.</summary>
    public AudioClip? m_clipVictoryChestAppear;

    /// <summary>Played when the arrived chests take their slots.</summary>
    public AudioClip? m_clipVictoryChestSlot;

    private IEnumerator? m_VictoryChestDirectionRoutine;

    /// <summary>True while new chests arrive.</summary>
    public bool IsVictoryChestDirectionRunning => m_VictoryChestDirectionRoutine is not null;

    /// <summary>The slots that hold a chest now.</summary>
    public static List<int> GetVictoryChestSlot() => ChestManager.Instance.GetVictoryChestSlot();

    /// <summary>The chests that are new since <paramref name="prevSlot"/> arrive; with none new the slots are simply redrawn.</summary>
    public void PlayAnimationVictoryChest(List<int>? prevSlot)
    {
        var now = GetVictoryChestSlot();
        if (now.Count == 0 || (prevSlot is not null && prevSlot.Count == now.Count))
        {
            RefreshVictoryChest(false);
            return;
        }
        if (prevSlot is not null)
        {
            for (int i = prevSlot.Count - 1; i >= 0; i--)
                now.Remove(prevSlot[i]);
        }
        if (now.Count == 0)
        {
            RefreshVictoryChest(false);
            return;
        }
        UtilRoutine.PlayRoutine(ref m_VictoryChestDirectionRoutine, VictoryChestDirectionRoutine(now), this);
    }

    /// <summary>Draws the slots for the arrival: new chests empty, the first of them with its icon and effect; its length, or -1.</summary>
    public float VictoryChestDirection(List<int> newSlots)
    {
        int usable = GolfAccountManager.Instance.AbleVictoryChestSlot;
        float length = -1f;
        bool first = true;
        for (int i = 0; i < m_listVictoryChestSlot.Count; i++)
        {
            var slot = m_listVictoryChestSlot[i];
            if (!slot.IsAlive())
                continue;
            int n = i + 1;
            if (n > usable)
                slot.SetLockSlot(true, n);
            else if (ChestManager.Instance.GetSlotVictoryChestInfo(n) is not { } chest)
                slot.EmptySlot();
            else if (!newSlots.Contains(n))
                slot.SetSlot(chest, n, false);
            else
            {
                slot.EmptySlot();
                if (!first)
                    continue;
                first = false;
                if (CReferenceManager.Instance.FindRefChest(chest.ChestID) is { } row)
                    slot.SetTexture(row.chestIconID);
                length = slot.PlayVictoryChestAnimation();
            }
        }
        return length;
    }

    private IEnumerator VictoryChestDirectionRoutine(List<int> newSlots)
    {
        if (newSlots.Count == 0)
        {
            RefreshVictoryChest(false);
            m_VictoryChestDirectionRoutine = null;
            yield break;
        }
        float t = VictoryChestDirection(newSlots);
        if (t > 0f)
        {
            AudioManager.Instance.PlayAudioClip(m_clipVictoryChestAppear, AudioType.Effect);
            yield return new WaitSeconds(t);
        }
        RefreshVictoryChest(false);
        for (int i = 0; i < m_listVictoryChestSlot.Count; i++)
        {
            if (m_listVictoryChestSlot[i] is { } slot && slot.IsAlive() && newSlots.Contains(i + 1))
                slot.PlayGetCardAnimation();
        }
        AudioManager.Instance.PlayAudioClip(m_clipVictoryChestSlot, AudioType.Effect);
        m_VictoryChestDirectionRoutine = null;
    }

    /// <summary>Shows the unlock-time reduction of the first listed chest the reply also names.</summary>
    public void PlayCooldownVictoryChestAnimation(GS2CProtocolData.CCooldownVictoryChestAck? reply)
    {
        var chests = ChestManager.Instance.ListVictoryChest.Select(c => c.ChestInfo).ToList();
        if (chests is null || reply?.VictoryChestInfos is not { } answered)
            return;
        foreach (var chest in chests)
        {
            if (chest is null || answered.Find(a => a is not null && a.Slot == chest.Slot) is not { } entry)
                continue;
            int index = chest.Slot - 1;
            if (entry.OpenTime is null || index < 0 || index >= m_listVictoryChestSlot.Count || m_listVictoryChestSlot[index] is not { } slot || !slot.IsAlive())
                return;
            slot.DisplayCooldownAnimation(entry.OpenTime, slot.ChestInfo?.Percentage ?? 50);
            return;
        }
    }

    /// <summary>
    /// The open time of the chest in slot <paramref name="slotNumber"/> divided by <paramref name="divider"/>: the time
    /// left of an unlocking chest, else its whole time shortened while the quest-pass premium runs; empty without such a chest.
    /// </summary>
    public string GetSlotRemainTime(int slotNumber, long divider)
    {
        foreach (var slot in m_listVictoryChestSlot)
        {
            if (!slot.IsAlive() || slot.ChestInfo is not { } chest || chest.Slot != slotNumber || CReferenceManager.Instance.FindRefChest(chest.ChestID) is not { } row)
                continue;
            // An unlocking chest has less left than its whole time, and the reduction's animation starts from what is left.
            long seconds = row.totalOpenTime;
            if (chest.OpenType == CommonDefine.ChestOpenType.Unlocking)
                seconds = (long)Math.Ceiling(Math.Max(0d, (chest.UnlockTime - VORN.Engine.NetClient.CNetworkManager.Instance.ServerTime).TotalSeconds));
            else if (LobbyServices.Instance.IsQuestPassPremium)
            {
                int percent = DataManager.Instance.GetQuestPassConfig<int>("QuestPass_Premium_Perk_ReduceVictoryChestUnlockTime_Percent");
                seconds -= (long)(seconds * (percent / 100.0));
            }
            // A divider below 1 would divide by zero; the whole time is meant then.
            long ticks = TimeSpan.FromSeconds(seconds).Ticks / Math.Max(1, divider);
            return UIUtility.GetTimeString(new TimeSpan(ticks));
        }
        return string.Empty;
    }
}
