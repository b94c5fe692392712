using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Costume;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The caddie objects in the scene: the player's own (the equipped one, or one a list previews) and, in a match, the
/// other players'. Earlier caddies stay hidden for reuse until <see cref="ClearCaddie"/>.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class CaddieManager : Singleton<CaddieManager>
{
    private readonly Dictionary<Caddie, int> m_ids = new();
    private SceneObject? m_root;

    /// <summary>The caddie id the server last confirmed as equipped or bought.</summary>
    public int m_CaddieID;

    /// <summary>The player's caddie, or null.</summary>
    public Caddie? m_MyCaddie;

    /// <summary>Every caddie made and not yet destroyed, in creation order.</summary>
    public readonly List<Caddie> m_listCaddie = new();

    /// <summary>Makes the caddie holder: a copy of its template, a plain object with a caddie component on a host without it, unless a test sets one.</summary>
    public Func<SceneObject?> objCaddie { get; set; } = () =>
    {
        var templates = GameServices.Host.Templates;
        if (templates.IsRegistered(CaddieTemplates.CaddieHolderPath))
            return templates.Instantiate(CaddieTemplates.CaddieHolderPath);
        var obj = new SceneObject(GameServices.Host, "Caddie");
        obj.AddComponent<Caddie>();
        return obj;
    };

    /// <summary>The caddie id <paramref name="caddie"/> was made for; 0 when not one of ours.</summary>
    public int CaddieIDOf(Caddie caddie) => m_ids.GetValueOrDefault(caddie);

    /// <summary>One caddie object for <paramref name="id"/>, not yet the player's; null for an empty asset id.</summary>
    public Caddie? CreateCaddie(int id, string? assetID)
    {
        if (string.IsNullOrEmpty(assetID) || objCaddie() is not { } obj)
            return null;
        obj.Transform.SetParent(Root().Transform, keepWorld: false);
        obj.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        obj.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        obj.Transform.LocalScale = System.Numerics.Vector3.One;
        obj.SetActive(true);
        var caddie = obj.GetComponent<Caddie>() ?? obj.AddComponent<Caddie>();
        caddie.Initialize(id, assetID);
        m_ids[caddie] = id;
        m_listCaddie.Add(caddie);
        return caddie;
    }

    /// <summary>One caddie object for a record; null for none or a record without its row.</summary>
    public Caddie? CreateCaddie(CaddieEquipment? info) => info is null ? null : CreateCaddie(info.ItemID, info.RefData?.assetID);

    /// <summary>The player's caddie, made from the equipped one when there is none yet.</summary>
    public Caddie? GetMyCaddie()
    {
        if (m_MyCaddie.IsAlive())
            return m_MyCaddie;
        m_MyCaddie = CreateCaddie(GolfAccountManager.Instance.GetEquippedCaddie());
        return m_MyCaddie;
    }

    /// <summary>Builds the equipped caddie for the lobby.</summary>
    public void CreateLobbyCaddie()
    {
        if (GolfAccountManager.Instance.GetEquippedCaddie() is { } equipped)
            ChangeCaddie(equipped);
    }

    /// <summary>Makes the caddie of <paramref name="info"/> the player's and shows it; false for none or a record without its row.</summary>
    public bool ChangeCaddie(CaddieEquipment? info)
    {
        if (info?.RefData is null)
            return false;
        if (!m_MyCaddie.IsAlive())
        {
            m_MyCaddie = CreateCaddie(info);
            return m_MyCaddie is not null;
        }
        if (CaddieIDOf(m_MyCaddie) == info.ItemID)
            return true;
        var next = m_listCaddie.Find(c => c.IsAlive() && CaddieIDOf(c) == info.ItemID);
        if (next is not null)
            next.SceneObject.SetActive(true);
        else
            next = CreateCaddie(info);
        if (next is not null)
        {
            m_MyCaddie.SceneObject.SetActive(false);
            m_MyCaddie = next;
        }
        return m_MyCaddie.IsAlive();
    }

    /// <summary>Shows the owned caddie <paramref name="caddieID"/>, as the server confirmed it.</summary>
    public bool ChangeCaddie(int caddieID)
    {
        m_CaddieID = caddieID;
        return ChangeCaddie(GolfAccountManager.Instance.GetCaddieEquipment(caddieID));
    }

    /// <summary>Brings back the equipped caddie after a preview.</summary>
    public void ApplyCaddieItem()
    {
        if (!m_MyCaddie.IsAlive() || GolfAccountManager.Instance.GetEquippedCaddie() is not { } equipped || CaddieIDOf(m_MyCaddie) == equipped.ItemID)
            return;
        foreach (var caddie in m_listCaddie)
        {
            bool isEquipped = CaddieIDOf(caddie) == equipped.ItemID;
            if (isEquipped)
                m_MyCaddie = caddie;
            caddie.SceneObject.SetActive(isEquipped);
        }
    }

    /// <summary>Puts the player's caddie at <paramref name="pos"/>.</summary>
    public void SetLobbyPosition(Transform? pos)
    {
        if (m_MyCaddie.IsAlive() && pos is not null)
        {
            m_MyCaddie.Transform.Position = pos.Position;
            m_MyCaddie.Transform.Rotation = pos.Rotation;
        }
    }

    /// <summary>Turns the player's caddie by <paramref name="move"/> degrees about its own vertical axis while it is shown.</summary>
    public void SetLobbyRotation(float move)
    {
        if (m_MyCaddie.IsAlive() && m_MyCaddie.SceneObject.ActiveInHierarchy)
            m_MyCaddie.Transform.Rotation *= System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, move * MathF.PI / 180f);
    }

    /// <summary>Shows or hides the player's caddie.</summary>
    public void SetVisibleCaddie(bool isVisibe)
    {
        if (m_MyCaddie.IsAlive())
            m_MyCaddie.SceneObject.SetActive(isVisibe);
    }

    /// <summary>Destroys the caddie objects; without <paramref name="isAll"/> the player's survives.</summary>
    public void ClearCaddie(bool isAll)
    {
        var keep = isAll ? null : m_MyCaddie;
        if (isAll)
            m_MyCaddie = null;
        foreach (var caddie in m_listCaddie)
        {
            if (caddie == keep || !caddie.IsAlive())
                continue;
            m_ids.Remove(caddie);
            caddie.SceneObject.Destroy();
        }
        m_listCaddie.Clear();
        if (keep.IsAlive())
            m_listCaddie.Add(keep);
    }

    private SceneObject Root()
    {
        if (!m_root.IsAlive())
            m_root = new SceneObject(GameServices.Host, "_CaddieManager");
        return m_root;
    }
}
