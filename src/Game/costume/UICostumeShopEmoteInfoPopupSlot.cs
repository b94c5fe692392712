using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Costume;

/// <summary>One costume row of the emote-subscription lists: the costume's name, whether it is owned, its selection; a tap reports it.</summary>
/// <remarks>Main thread only.</remarks>
public class UICostumeShopEmoteInfoPopupSlot : SceneBehaviourObject
{
    /// <summary>The costume's name.</summary>
    public UILabel? m_labelName;

    /// <summary>The mark of a costume owned and complete.</summary>
    public SceneObject? m_objOwned;

    /// <summary>The selection marker.</summary>
    public SceneObject? m_objSelect;

    /// <summary>The mark of a costume neither owned nor covered by a subscription; optional.</summary>
    public SceneObject? m_objLock;

    /// <summary>The mark of a costume covered by a subscription but not owned; optional.</summary>
    public SceneObject? m_objSubsIcon;

    private CRefCostume? m_costume;
    private Action<CRefCostume>? m_callback;

    /// <summary>The costume shown.</summary>
    public CRefCostume? Costume => m_costume;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(SceneObject, _ =>
        {
            if (m_costume is not null)
                m_callback?.Invoke(m_costume);
        });
    }

    /// <summary>Shows <paramref name="costume"/>, unselected; a tap calls <paramref name="callback"/> with it.</summary>
    public void Activate(CRefCostume costume, Action<CRefCostume>? callback)
    {
        m_costume = costume ?? throw new ArgumentNullException(nameof(costume));
        m_callback = callback;
        SceneObject.SetActive(true);
        SafeUtility.SafeSetData(m_labelName, LocalizeUtility.Localize(costume.name));
        bool owned = Account.GolfAccountManager.Instance.GetCostumeEquipment(costume.ID)?.IsCompletion() ?? false;
        bool subscribed = CostumeShopManager.Instance.GetCostumeSubscribeInfoList?.Exists(s => s.CostumeID == costume.ID) ?? false;
        UITools.SetActive(m_objOwned, owned);
        UITools.SetActive(m_objLock, !owned && !subscribed);
        UITools.SetActive(m_objSubsIcon, !owned && subscribed);
        SetSelectActive(false);
    }

    /// <summary>Shows the selection marker exactly when <paramref name="id"/> is this row's costume.</summary>
    public void SetSelectActive(int id) => SetSelectActive(m_costume is not null && m_costume.ID == id);

    /// <summary>Shows or hides the selection marker.</summary>
    public void SetSelectActive(bool isSelect) => UITools.SetActive(m_objSelect, isSelect);
}
