using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Equipment;

namespace GolfGame.Game.Lobby;

// The clubhouse models: one entry per clubhouse asked for since the last clear, the shown one active, the others
// kept hidden so that going back to one is immediate.
public partial class LobbyManager
{
    /// <summary>Every clubhouse model requested since the last clear, in request order.</summary>
    public readonly List<ClubhouseData> m_listClubHouse = new();

    /// <summary>The entry whose model is the shown clubhouse.</summary>
    public ClubhouseData? m_MainClubHouse;

    /// <summary>Loads the clubhouse models; each answer is a copy this manager owns.</summary>
    public readonly loaderClubHouse m_loader = new();

    /// <summary>Item id of the clubhouse that should be shown; 0 after a clear.</summary>
    public int m_activatedID;

    /// <summary>The golfer's stand point in the shown clubhouse; none while no model is shown.</summary>
    public Transform? GetCharacterPos() => m_MainClubHouse?.Component.IsAlive() == true ? m_MainClubHouse.Component.GetCharacterPos() : null;

    /// <summary>The caddie's stand point in the shown clubhouse; none while no model is shown.</summary>
    public Transform? GetCaddiePos() => m_MainClubHouse?.Component.IsAlive() == true ? m_MainClubHouse.Component.GetCaddiePos() : null;

    /// <summary>Shows the equipped clubhouse and creates the lobby caddie; nothing without an equipped clubhouse.</summary>
    public void CreateClubhouse()
    {
        if (GolfAccountManager.Instance.GetEquippedClubhouse() is not { } equipped)
            return;
        ChangeClubhouse(equipped);
        CaddieManager.Instance.CreateLobbyCaddie();
    }

    /// <summary>Shows the clubhouse of <paramref name="info"/>, loading it when needed; false for none or a record without its row.</summary>
    public bool ChangeClubhouse(ClubhouseEquipment? info)
    {
        if (info?.RefData is null)
            return false;
        m_activatedID = info.ItemID;
        if (m_MainClubHouse is null)
        {
            m_MainClubHouse = CreateClubhouse(info.ItemID, info.GetAssetID());
            return true;
        }
        if (m_MainClubHouse.ID == info.ItemID)
            return true;
        var next = m_listClubHouse.Find(c => c.ID == info.ItemID);
        if (next is not null)
            SetModelActive(next, true);
        else
            next = CreateClubhouse(info.ItemID, info.GetAssetID());
        SetModelActive(m_MainClubHouse, false);
        m_MainClubHouse = next;
        return true;
    }

    /// <summary>Shows the owned clubhouse <paramref name="id"/>, as the server confirmed it.</summary>
    public bool ChangeClubhose(int id)
    {
        m_ClubhouseID = id;
        return ChangeClubhouse(GolfAccountManager.Instance.GetClubhouseEquipment(id));
    }

    /// <summary>Shows the equipped clubhouse again after a preview.</summary>
    public void ApplyManageItem()
    {
        if (m_MainClubHouse is null || GolfAccountManager.Instance.GetEquippedClubhouse() is not { } equipped)
            return;
        m_activatedID = equipped.ItemID;
        if (m_activatedID == m_MainClubHouse.ID)
            return;
        bool found = false;
        foreach (var entry in m_listClubHouse)
        {
            bool isEquipped = entry.ID == m_activatedID;
            found |= isEquipped;
            if (isEquipped)
                m_MainClubHouse = entry;
            SetModelActive(entry, isEquipped);
        }
        // The equipped clubhouse changed by a notice (a rental ended) and was never loaded: load it rather than show nothing.
        if (!found)
        {
            m_MainClubHouse = null;
            ChangeClubhouse(equipped);
        }
    }

    /// <summary>Forgets and destroys every clubhouse model.</summary>
    public void ClearManageItem()
    {
        m_loader.Clear();
        m_MainClubHouse = null;
        m_activatedID = 0;
        for (int i = m_listClubHouse.Count - 1; i >= 0; i--)
        {
            var entry = m_listClubHouse[i];
            if (entry.Object.IsAlive())
                entry.Object.Destroy();
            entry.Object = null;
            entry.Component = null;
        }
        m_listClubHouse.Clear();
    }

    private ClubhouseData CreateClubhouse(int id, string assetID)
    {
        var entry = new ClubhouseData { ID = id, AssetID = assetID };
        m_listClubHouse.Add(entry);
        m_loader.GetClubHouseObject(OnCallbackClubHouse, id, assetID);
        return entry;
    }

    private void OnCallbackClubHouse(bool isDefault, int id, string name, SceneObject? model)
    {
        if (isDefault)
            return;
        var entry = m_listClubHouse.Find(c => c.ID == id);
        if (entry is null)
        {
            // Answered after a clear: nobody holds the model any more.
            if (model.IsAlive())
                model.Destroy();
            return;
        }
        if (model.IsAlive())
        {
            if (m_LobbyParent.IsAlive())
                model.Transform.SetParent(m_LobbyParent, keepWorld: false);
            model.SetActive(m_activatedID == entry.ID);
            entry.Object = model;
            entry.Component = model.GetComponent<Clubhouse>();
        }
        if (entry == m_MainClubHouse && m_CurrStateType == Game.RefData.CommonDefine.GameStateTypes.MainHome)
            PlaceAtStandPoints(false);
    }

    private static void SetModelActive(ClubhouseData entry, bool isActive)
    {
        if (entry.Object.IsAlive())
            entry.Object.SetActive(isActive);
    }
}
