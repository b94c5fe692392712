using GolfGame.Engine.Core;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;

namespace GolfGame.Game.Lobby;

// The victory-chest slots: slot n is list index + 1; slots past the account's usable count show locked.
public partial class PanelMain
{
    /// <summary>The chest slot widgets, in slot order.</summary>
    public List<UIVictoryChestSlot?> m_listVictoryChestSlot = new();

    /// <summary>Redraws every chest slot.</summary>
    public void RefreshVictoryChest(bool isServerRefresh)
    {
        Record($"RefreshVictoryChest({isServerRefresh})");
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
            else if (GetSlotVictoryChestInfo(n) is { } chest)
                slot.SetSlot(chest, n, isServerRefresh);
            else
                slot.SetEmpty();
        }
    }

    /// <summary>True when any usable slot's chest is unlocking.</summary>
    public bool IsVictoryChestSlotAtLeastOneIsOpening()
    {
        int usable = GolfAccountManager.Instance.AbleVictoryChestSlot;
        for (int n = 1; n <= usable; n++)
        {
            if (GetSlotVictoryChestInfo(n) is { } chest && UIVictoryChestSlot.OpenState(chest) == UIVictoryChestSlot.ChestState.Unlocking)
                return true;
        }
        return false;
    }

    /// <summary>The chest of slot <paramref name="n"/> as the last chest notice gave it.</summary>
    public static CVictoryChestInfo? GetSlotVictoryChestInfo(int n) =>
        ChestManager.Instance.m_VictoryChestInfo?.VictoryChestInfos?.Find(c => c is not null && c.Slot == n);
}
