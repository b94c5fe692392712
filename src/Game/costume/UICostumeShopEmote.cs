using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Costume;

/// <summary>
/// The costume shop's emote-subscription tab: the subscriptions shown or held, the player's gender first, each with
/// its slot; a slot's buy opens the information popup where the purchase is made.
/// </summary>
/// <remarks>Main thread only; slots are made on demand and reused, those beyond the list hidden.</remarks>
public class UICostumeShopEmote : SceneBehaviourObject
{
    public SceneObject? m_baseSlot;
    public UIGrid? m_grid;
    public UIScrollView? m_scrollView;
    public UICostumeShopEmoteInfoPopup? m_popUpCostumeShopEmoteInfo;

    [NotCloned]
    public List<UICostumeShopEmoteSlot> m_listSlot = [];

    private IEnumerator? m_reposition;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        UITools.SetActive(m_baseSlot, false);
    }

    /// <summary>Shows (unless <paramref name="isRefresh"/>) and fills the tab; <paramref name="isReposition"/> keeps the scroll position.</summary>
    public void OnIn(bool isRefresh, bool isReposition)
    {
        if (!isRefresh)
            _sceneObject.SetActive(true);
        foreach (var slot in m_listSlot)
            UITools.SetActive(slot?.SceneObject, false);
        var gender = (byte)GolfAccountManager.Instance.GenderType;
        var records = CostumeShopManager.Instance.GetCostumeSubscribeInfoList ?? [];
        var rows = DataManager.Instance.GetRefCostumeShopEmoteSubscribeList
            .Where(static r => r is not null)
            .OrderBy(r => r.gender == gender ? 0 : 1).ThenBy(static r => r.ID)
            .Where(r => r.isDisplay != 0 || records.Exists(s => s.SubscribeID == r.ID))
            .ToList();
        for (int k = 0; k < rows.Count; k++)
        {
            if (k < m_listSlot.Count)
                m_listSlot[k].Activate(rows[k], OnSlotCallback);
            else
                MakeSlot(rows[k], k);
        }
        if (!isReposition && _sceneObject.ActiveInHierarchy)
            UtilRoutine.PlayRoutine(ref m_reposition, RepositionGird(), this);
    }

    /// <summary>Hides the tab.</summary>
    public void OnOut() => _sceneObject.SetActive(false);

    /// <summary>A new slot for <paramref name="row"/> at <paramref name="index"/>.</summary>
    public void MakeSlot(CRefEmoteSubscribe row, int index)
    {
        if (m_baseSlot is null || m_grid is null)
            return;
        var copy = m_baseSlot.Clone(m_grid.Transform);
        if (copy.GetComponent<UICostumeShopEmoteSlot>() is not { } slot)
            return;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = new Vector3(0f, -1000f, 0f);
        copy.Name = UIUtility.GetSortName(index);
        slot.Activate(row, OnSlotCallback);
        m_listSlot.Add(slot);
    }

    /// <summary>Lays the grid out a frame after a fill, once the slots have their sizes.</summary>
    public IEnumerator RepositionGird()
    {
        yield return null;
        m_grid?.Reposition();
        m_scrollView?.ResetPosition();
        m_reposition = null;
    }

    /// <summary>A slot's buy: the information popup opens on its row.</summary>
    public void OnSlotCallback(CRefEmoteSubscribe row) => m_popUpCostumeShopEmoteInfo?.Activate(row);
}
