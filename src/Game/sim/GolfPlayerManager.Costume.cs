using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.Game.Sim;

// The golfers that do not play: the own golfer in the lobby and on the matching stand, the locker room's costume
// golfers (one per character face, one shown at a time, dressed from the wardrobe), the hidden look of a presented
// opponent, and a scripted opponent's outfit from configuration.
public partial class GolfPlayerManager
{
    /// <summary>Every costume golfer made so far, kept for reuse; entries may be destroyed objects.</summary>
    public List<GolfPlayer?> m_listCostumePlayer = [];

    /// <summary>The costume golfer the locker room shows, or none.</summary>
    public GolfPlayer? m_CostumePlayer;

    public GolfPlayer? CostumePlayer => m_CostumePlayer;

    /// <summary>True while the own golfer exists.</summary>
    public bool IsMyCharacter() => m_MyCharacter.IsAlive();

    /// <summary>
    /// Shows the own golfer in the lobby idle (<paramref name="isLobby"/>) or the costume idle, or hides it back at
    /// its origin; nothing without one.
    /// </summary>
    public void SetVisibleMyCharacter(bool isVisible, bool isLobby)
    {
        if (!m_MyCharacter.IsAlive())
            return;
        var me = m_MyCharacter!;
        me.SetActive(isVisible);
        if (!isVisible)
        {
            me.ReSetPosition();
            return;
        }
        if (isLobby)
            me.PlayLobbyAnimation();
        else
            me.PlayCostumeIdleAnimation();
    }

    /// <summary>Stands the own golfer at <paramref name="parent"/>, from its origin.</summary>
    public void SetLobbyPosition(Transform? parent)
    {
        if (!m_MyCharacter.IsAlive())
            return;
        m_MyCharacter!.ReSetPosition();
        m_MyCharacter.SetLobbyPosition(parent);
    }

    /// <summary>Turns the own golfer by <paramref name="move"/> degrees while it is shown.</summary>
    public void SetLobbyRotation(float move)
    {
        if (m_MyCharacter.IsAlive() && m_MyCharacter!.SceneObject.ActiveSelf)
            m_MyCharacter.SetLobbyRotation(move);
    }

    /// <summary>The own golfer's body node, or none.</summary>
    public Transform? GetLobbyPlayerShapeTransform() => m_MyCharacter.IsAlive() ? m_MyCharacter!.ObjectShapeTransform : null;

    /// <summary>Starts a golfer's hidden look; nothing for none.</summary>
    public void HidePlayerVisuals(GolfPlayer? player)
    {
        if (player.IsAlive())
            player!.HidePlayerVisual();
    }

    /// <summary>Gives every match golfer in the hidden look its own look back.</summary>
    public void RefreshAllPlayerVisuals()
    {
        foreach (var p in Players)
        {
            if (p.IsPlayerHidden)
                p.RefreshPlayerVisual();
        }
    }

    /// <summary>Tears the own golfer down and destroys it.</summary>
    public void ClearMyCharacter()
    {
        if (MyCharacter is { } me)
        {
            m_listGamePlayers.Remove(me);
            me.ClearCharacter(true);
            me.SceneObject.Destroy();
        }

        m_MyCharacter = null;
    }

    /// <summary>The cached costume golfer dressed in the face <paramref name="faceID"/>, the latest made first; gone ones are dropped.</summary>
    public GolfPlayer? GetCostumePlayer(int faceID)
    {
        for (int i = m_listCostumePlayer.Count - 1; i >= 0; i--)
        {
            var golfer = m_listCostumePlayer[i];
            if (!golfer.IsAlive())
            {
                m_listCostumePlayer.RemoveAt(i);
                continue;
            }
            if (golfer!.GetLinkedFace() is { RefData: not null } face && face.ItemID == faceID)
                return golfer;
        }
        return null;
    }

    /// <summary>Shows the costume golfer of the locker room's worn character, dressed in the wardrobe's outfit of its gender.</summary>
    public void SetCostumeCharacter()
    {
        HideCostumePlayer();
        var face = CostumeManager.Instance.GetEquippedFaceItem();
        m_CostumePlayer = face is null ? null : GetCostumePlayer(face.ItemID);
        if (m_CostumePlayer is null)
        {
            m_CostumePlayer = CreatePlayer();
            if (m_CostumePlayer is null)
                return;
            m_listCostumePlayer.Add(m_CostumePlayer);
        }
        ShowCostumePlayer(face);
    }

    /// <summary>Switches the locker room to the costume golfer of <paramref name="_info"/>'s face; nothing for none.</summary>
    public void ChangeCostumePlayer(CharacterEquipment? _info)
    {
        if (_info is null)
            return;
        if (m_CostumePlayer.IsAlive())
            m_CostumePlayer!.SetActive(false);
        var golfer = GetCostumePlayer(_info.ItemID);
        if (golfer is not null)
        {
            golfer.ReSetPosition();
        }
        else
        {
            golfer = CreatePlayer();
            if (golfer is null)
                return;
            m_listCostumePlayer.Add(golfer);
        }
        m_CostumePlayer = golfer;
        ShowCostumePlayer(_info);
    }

    /// <summary>Switches to the costume golfer of the wardrobe's character <paramref name="id"/>.</summary>
    public void RefreshChangeCostumePlayer(int id) => ChangeCostumePlayer(CostumeManager.Instance.GetFaceEquipment(id));

    /// <summary>Dresses the wardrobe's costume <paramref name="id"/> on the shown costume golfer at once.</summary>
    public void RefreshCostumPlayer(int id)
    {
        if (!m_CostumePlayer.IsAlive() || CostumeManager.Instance.GetCostumeEquipment(id) is not { } item)
            return;
        m_CostumePlayer!.LoadCostumeShape(item, true);
    }

    /// <summary>Re-dresses the shown costume golfer in the wardrobe's outfit of the current gender.</summary>
    public void RefreshCostumeAll()
    {
        if (m_CostumePlayer.IsAlive())
            m_CostumePlayer!.LobbyLoad(CostumeManager.Instance.GetEquiped(CommonDefine.GenderTypes.None));
    }

    /// <summary>The shown costume golfer's pose.</summary>
    public void PlayCostumeAnimation()
    {
        if (m_CostumePlayer.IsAlive())
            m_CostumePlayer!.PlayCostumePoseAnimaton();
    }

    /// <summary>Turns the shown costume golfer by <paramref name="move"/> degrees while it is shown.</summary>
    public void SetCostumeRotation(float move)
    {
        if (m_CostumePlayer.IsAlive() && m_CostumePlayer!.SceneObject.ActiveSelf)
            m_CostumePlayer.SetLobbyRotation(move);
    }

    /// <summary>The shown costume golfer's body node, or none.</summary>
    public Transform? GetCostumePlayerShapeTransform() => m_CostumePlayer.IsAlive() ? m_CostumePlayer!.ObjectShapeTransform : null;

    /// <summary>Hides every cached costume golfer, the latest made first.</summary>
    public void HideCostumePlayer()
    {
        for (int i = m_listCostumePlayer.Count - 1; i >= 0; i--)
        {
            if (m_listCostumePlayer[i].IsAlive())
                m_listCostumePlayer[i]!.SetActive(false);
        }
    }

    /// <summary>Leaves the locker room: the own golfer is rebuilt from the account, the costume golfers hidden and kept.</summary>
    public void ApplyCostumeItem()
    {
        CreateLobbyPlayer();
        HideCostumePlayer();
        m_CostumePlayer = null;
    }

    /// <summary>Destroys every costume golfer.</summary>
    public void ClearCostumeData()
    {
        m_CostumePlayer = null;
        foreach (var golfer in m_listCostumePlayer)
        {
            if (golfer.IsAlive())
                golfer!.SceneObject.Destroy();
        }
        m_listCostumePlayer.Clear();
    }

    /// <summary>
    /// A scripted opponent's outfit: the account's equipped items with the character and seven costumes of
    /// "aiCostumeMale" (gender male) or "aiCostumeFemale" in place of its own; the account's outfit when the
    /// configuration is empty, short or not numbers.
    /// </summary>
    public Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> GetAICostume(CommonDefine.GenderTypes gender)
    {
        var account = GolfAccountManager.Instance;
        var outfit = account.GetEquiped(CommonDefine.GenderTypes.None);
        string? text = DataManager.Instance.GetCommonConfig<string>(gender == CommonDefine.GenderTypes.Male ? "aiCostumeMale" : "aiCostumeFemale");
        if (string.IsNullOrEmpty(text))
            return outfit;
        var pieces = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length <= 7)
            return outfit;
        var ids = new int[8];
        for (int i = 0; i < ids.Length; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out ids[i]))
                return account.GetEquiped(CommonDefine.GenderTypes.None);
        }
        var character = new CharacterEquipment();
        character.Init(ids[0], true, 0, true);
        var costumes = new List<BaseEquipment>();
        for (int i = 1; i < ids.Length; i++)
        {
            var costume = new CostumeEquipment();
            costume.Init(ids[i], true, 0, true);
            costumes.Add(costume);
        }
        outfit[CommonDefine.EquipTypes.Character] = [character];
        outfit[CommonDefine.EquipTypes.Costume] = costumes;
        return outfit;
    }

    // Activates the shown costume golfer, dresses it in the wardrobe's outfit of the face's gender (no face: left
    // bare), and stands it at the clubhouse's character point in the costume idle.
    private void ShowCostumePlayer(CharacterEquipment? face)
    {
        var golfer = m_CostumePlayer!;
        golfer.SetActive(true);
        if (face is not null)
            golfer.LobbyLoad(CostumeManager.Instance.GetEquiped(face.GenderType));
        golfer.SetLobbyPosition(LobbyManager.Instance_noneCreate?.GetCharacterPos());
        golfer.PlayCostumeIdleAnimation();
    }
}
