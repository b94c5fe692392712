using GolfGame.Engine.Core;
using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using VORN.Engine.NetClient;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>One victory-chest slot of the home screen: empty, locked, a chest waiting, unlocking with its countdown, or ready.</summary>
/// <remarks>The chest popups and their animations come with the chest screens; this slot shows the state.</remarks>
public class UIVictoryChestSlot : SceneBehaviourObject
{
    /// <summary>What a slot shows.</summary>
    public enum ChestState
    {
        /// <summary>No chest.</summary>
        Empty,

        /// <summary>Past the usable slots.</summary>
        Locked,

        /// <summary>A chest waiting to be unlocked.</summary>
        Waiting,

        /// <summary>Counting down to open.</summary>
        Unlocking,

        /// <summary>Ready to open.</summary>
        Ready,
    }

    /// <summary>The slot's backdrop.</summary>
    public UIWidget? m_back;

    /// <summary>The slot's text.</summary>
    public UILabel? m_label;

    /// <summary>What the slot shows.</summary>
    public ChestState State { get; private set; } = ChestState.Empty;

    /// <summary>The chest shown, or null.</summary>
    public CVictoryChestInfo? Chest { get; private set; }

    /// <summary>The state of <paramref name="chest"/> against the server clock.</summary>
    public static ChestState OpenState(CVictoryChestInfo chest)
    {
        if (chest.OpenTime is not { } open)
            return ChestState.Waiting;
        return open > CNetworkManager.Instance.ServerTime ? ChestState.Unlocking : ChestState.Ready;
    }

    /// <summary>Shows <paramref name="chest"/> in slot <paramref name="n"/>.</summary>
    public void SetSlot(CVictoryChestInfo chest, int n, bool isServerRefresh)
    {
        Chest = chest;
        State = OpenState(chest);
        string name = string.Format(UIUtility.CultureInfo, LobbyTemplates.Term("Lobby_Chest_Name", "Chest {0}"), chest.ChestID);
        string state = State switch
        {
            ChestState.Unlocking => string.Format(UIUtility.CultureInfo, LobbyTemplates.Term("Lobby_Chest_Unlocking", "Unlocking {0}"),
                UIUtility.GetTimeString((chest.OpenTime!.Value - CNetworkManager.Instance.ServerTime).TotalSeconds)),
            ChestState.Ready => LobbyTemplates.Term("Lobby_Chest_Open", "Open!"),
            _ => LobbyTemplates.Term("Lobby_Chest_TapToUnlock", "Tap to unlock"),
        };
        Show($"{name}\n{state}", LobbyTemplates.ChestColor);
    }

    /// <summary>Shows slot <paramref name="n"/> locked.</summary>
    public void SetLockSlot(bool isLock, int n)
    {
        Chest = null;
        State = isLock ? ChestState.Locked : ChestState.Empty;
        Show(isLock ? LobbyTemplates.Term("Lobby_Chest_Locked", "Locked") : LobbyTemplates.Term("Lobby_Chest_Empty", "Empty"), isLock ? LobbyTemplates.LockedColor : LobbyTemplates.EmptyColor);
    }

    /// <summary>Shows the slot empty.</summary>
    public void SetEmpty()
    {
        Chest = null;
        State = ChestState.Empty;
        Show(LobbyTemplates.Term("Lobby_Chest_Empty", "Empty"), LobbyTemplates.EmptyColor);
    }

    private void Show(string text, Color color)
    {
        if (m_label.IsAlive())
            m_label.Text = text;
        if (m_back.IsAlive())
            m_back.Color = color;
    }
}
