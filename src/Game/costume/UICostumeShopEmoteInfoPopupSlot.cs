using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Costume;

/// <summary>One costume row of the emote-subscription lists: the costume's picture, grade and name, whether it is owned, its selection; a tap reports it.</summary>
/// <remarks>Main thread only.</remarks>
public class UICostumeShopEmoteInfoPopupSlot : SceneBehaviourObject
{
    /// <summary>The costume's picture; hidden until it arrives.</summary>
    public UITexture? m_texItem;

    /// <summary>The costume's grade badge, without a label.</summary>
    public UIEquipGradeObject? m_Grade;

    /// <summary>The picture asked for last; an answer for another is dropped.</summary>
    public string m_AssetID = string.Empty;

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
        m_Grade?.SetGrade(costume.rarity);
        m_AssetID = costume.assetIconID ?? string.Empty;
        if (m_texItem.IsAlive())
        {
            m_texItem.SceneObject.SetActive(false);
            ResourceManager.GetCostumeIcon(m_AssetID, (ECostumePart)costume.costumePart, OnCallbackIcon);
        }
    }

    /// <summary>A picture arrived: shown only when it is the one last asked for.</summary>
    public void OnCallbackIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (!m_texItem.IsAlive() || name != m_AssetID)
            return;
        m_texItem.SceneObject.SetActive(true);
        m_texItem.MainTexture = obj as TextureRef;
    }

    /// <summary>Shows the selection marker exactly when <paramref name="id"/> is this row's costume.</summary>
    public void SetSelectActive(int id) => SetSelectActive(m_costume is not null && m_costume.ID == id);

    /// <summary>Shows or hides the selection marker.</summary>
    public void SetSelectActive(bool isSelect) => UITools.SetActive(m_objSelect, isSelect);
}
