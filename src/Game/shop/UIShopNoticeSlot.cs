using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>One shop notice: its text and, when it has one, a link opened in the system browser.</summary>
public class UIShopNoticeSlot : UIShopSlotBase
{
    /// <summary>The notice text.</summary>
    public UILabel? m_labelDesc;

    /// <summary>The link button.</summary>
    public SceneObject? m_btnViewDetail;

    /// <summary>The link; empty without one.</summary>
    public string m_ExternalURL = string.Empty;

    private string m_descKey = string.Empty;

    /// <inheritdoc />
    public override void OnAwake()
    {
        base.OnAwake();
        ButtonEventUtility.SetSafeClickEvent(m_btnViewDetail, OnClickFunction);
    }

    /// <summary>Fills the slot with a notice row: no price, no count, never sold out.</summary>
    public void SetSlotInfo(CRefShopNotice? _ref)
    {
        if (_ref is null)
            return;
        // The table marks a notice without a link with its empty-cell mark.
        m_ExternalURL = CommonDefine.IsNullString(_ref.externalURL) ? string.Empty : _ref.externalURL!;
        SetBaseInfo(_ref.viewOrder, _ref.tabID, _ref.tabID, string.Empty, ECostType.None, 0, 0, 0, string.Empty);
        m_descKey = _ref.description ?? string.Empty;
        LocalizeUtility.ObserveLocalizeEvent(this, true, _ShowDesc);
    }

    private void _ShowDesc() => SafeUtility.SafeSetData(m_labelDesc, LocalizeUtility.Localize(m_descKey));

    /// <summary>The link button opens the link, only when it is an absolute http(s) address; anything else does nothing.</summary>
    public override void OnClickFunction(SceneObject go)
    {
        if (go != m_btnViewDetail || m_ExternalURL.Length == 0)
            return;
        if (WebLink.TryGetSafe(m_ExternalURL, out string safe))
            GameServices.Host.OpenUrl(safe);
    }
}
