using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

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

    /// <summary>The picture of the slot's chest; hidden while the slot has none.</summary>
    public UITexture? m_texChest;

    private string m_ChestIcon = string.Empty;

    /// <summary>The text's height in the slot when a chest's picture stands above it.</summary>
    public const float LabelBelowPicture = -26f;

    /// <summary>What the slot shows.</summary>
    public ChestState State { get; private set; } = ChestState.Empty;

    /// <summary>The chest shown, or null.</summary>
    public CVictoryChestInfo? Chest { get; private set; }

    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_back, _ => OnClickSlot());
    }

    /// <summary>A tap on a slot holding a chest opens the chest's information popup.</summary>
    public void OnClickSlot()
    {
        if (Chest is { } chest)
            ChestManager.Instance.OpenVictoryChestInfo(chest.Slot);
    }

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
        ShowChest(DataManager.Instance.RefManager.FindRefChest(chest.ChestID)?.chestIconID);
    }

    // The chest's picture by its table icon, as the chest popups load it; a later answer for another chest is ignored.
    private void ShowChest(string? iconID)
    {
        m_ChestIcon = iconID ?? string.Empty;
        if (!m_texChest.IsAlive())
            return;
        // The text stands below the picture, or in the middle of a slot without one.
        if (m_label.IsAlive())
            m_label.Transform.LocalPosition = new System.Numerics.Vector3(0f, m_ChestIcon.Length > 0 ? LabelBelowPicture : 0f, 0f);
        m_texChest.SceneObject.SetActive(m_ChestIcon.Length > 0);
        if (m_ChestIcon.Length == 0)
            return;
        string wanted = m_ChestIcon;
        Assets.Web.ResourceManager.GetCardPackIcon(wanted, (_, _, _, obj) =>
        {
            if (m_texChest.IsAlive() && m_ChestIcon == wanted && obj is TextureRef picture)
                m_texChest.MainTexture = picture;
        });
    }

    /// <summary>Shows slot <paramref name="n"/> locked.</summary>
    public void SetLockSlot(bool isLock, int n)
    {
        Chest = null;
        State = isLock ? ChestState.Locked : ChestState.Empty;
        Show(isLock ? LobbyTemplates.Term("Lobby_Chest_Locked", "Locked") : LobbyTemplates.Term("Lobby_Chest_Empty", "Empty"), isLock ? LobbyTemplates.LockedColor : LobbyTemplates.EmptyColor);
        ShowChest(null);
    }

    /// <summary>Shows the slot empty.</summary>
    public void SetEmpty()
    {
        Chest = null;
        State = ChestState.Empty;
        Show(LobbyTemplates.Term("Lobby_Chest_Empty", "Empty"), LobbyTemplates.EmptyColor);
        ShowChest(null);
    }

    /// <summary>Seconds of the arrival effect of a new chest.</summary>
    public float m_ArrivalSeconds = 0.6f;

    /// <summary>The icon asset the slot shows while a new chest arrives; empty when none.</summary>
    public string ArrivalIcon { get; private set; } = string.Empty;

    /// <summary>Times the get-card effect played.</summary>
    public int GetCardPlays { get; private set; }

    /// <summary>The last unlock-time reduction shown: the new open time and the percentage, or none.</summary>
    public (DateTime? OpenTime, int Percentage)? LastCooldown { get; private set; }

    /// <summary>Shows the icon of a chest that is arriving.</summary>
    public void SetTexture(string? iconID) => ArrivalIcon = iconID ?? string.Empty;

    /// <summary>Plays the arrival of a new chest; its length in seconds.</summary>
    public float PlayVictoryChestAnimation() => m_ArrivalSeconds;

    /// <summary>Plays the card effect of a chest that has arrived.</summary>
    public void PlayGetCardAnimation() => GetCardPlays++;

    /// <summary>Shows the unlock time of the slot's chest shortened to <paramref name="openTime"/>.</summary>
    public void DisplayCooldownAnimation(DateTime? openTime, int percentage) => LastCooldown = (openTime, percentage);

    private void Show(string text, Color color)
    {
        if (m_label.IsAlive())
            m_label.Text = text;
        if (m_back.IsAlive())
            m_back.Color = color;
    }
}
