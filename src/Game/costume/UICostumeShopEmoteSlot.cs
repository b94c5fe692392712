using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Costume;

/// <summary>
/// One emote subscription of the shop: its picture, name and description, the time left of a held one, and a buy
/// button that does nothing while the player's gender is covered already.
/// </summary>
/// <remarks>Main thread only; the countdown runs while the slot is enabled.</remarks>
public class UICostumeShopEmoteSlot : SceneBehaviourObject
{
    public UITexture? m_texItem;
    public UILabel? m_labelItemName;
    public UILabel? m_labelItemDesc;
    public SceneObject? m_objPurchased;
    public SceneObject? m_objUnPurchased;
    public UILabel? m_labelResetTime;
    public SceneObject? m_objPurchaseImpossible;
    public SceneObject? m_btnPurchase;

    public CRefEmoteSubscribe? m_refData;
    public string m_AssetID = string.Empty;
    public bool m_isPurcahsed;
    public bool m_isUnlimitedPurchased;
    public bool m_isAllCostumeEmote;
    public Action<CRefEmoteSubscribe>? m_callback;

    private IEnumerator? m_coResetTimeRoutine;
    private Action? m_text;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnPurchase, OnClickFunction);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        UtilRoutine.ClearRoutine(ref m_coResetTimeRoutine, this);
        base.OnDisable();
    }

    /// <summary>Shows <paramref name="row"/> with what the player holds of it; without a row the slot hides.</summary>
    public void Activate(CRefEmoteSubscribe? row, Action<CRefEmoteSubscribe>? callback)
    {
        UtilRoutine.ClearRoutine(ref m_coResetTimeRoutine, this);
        if (row is null)
        {
            _sceneObject.SetActive(false);
            return;
        }
        (m_refData, m_callback) = (row, callback);
        _sceneObject.SetActive(true);
        var records = CostumeShopManager.Instance.GetCostumeSubscribeInfoList ?? [];
        var held = records.Find(r => r.SubscribeID == row.ID);
        var data = DataManager.Instance;
        bool unlimited = data.GetRefCostumeShopEmoteSubscribeList
            .Exists(s => s.subscribeType == (byte)Galloran.Shared.EEmoteSubscribeType.Unlimited && s.gender == row.gender && records.Exists(r => r.SubscribeID == s.ID));
        m_isUnlimitedPurchased = unlimited;
        m_isAllCostumeEmote = unlimited
            || data.GetRefCostumeInSubscribeList.Where(c => c.gender == row.gender).All(c => records.Exists(r => r.CostumeID == c.ID));
        UITools.SetActive(m_objPurchaseImpossible, (m_isUnlimitedPurchased || m_isAllCostumeEmote) && held is null);
        m_isPurcahsed = held is not null;
        SetPurchasedState(m_isPurcahsed);
        if (held is not null && _sceneObject.ActiveInHierarchy)
            UtilRoutine.PlayRoutine(ref m_coResetTimeRoutine, ResetTimeRoutine(held.EndTime), this);
        m_AssetID = row.assetID ?? string.Empty;
        UITools.SetActive(m_texItem?.SceneObject, false);
        ResourceManager.GetCostumeShopEmote(m_AssetID, OnCallbackIcon);
        m_text ??= _Write;
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_text);
    }

    private void _Write()
    {
        if (m_refData is not { } row)
            return;
        if (m_labelItemName is not null)
            m_labelItemName.Text = LocalizeUtility.Localize(row.name);
        if (m_labelItemDesc is not null)
            m_labelItemDesc.Text = LocalizeUtility.Localize(row.desc);
    }

    /// <summary>Shows the purchased or the unpurchased look.</summary>
    public void SetPurchasedState(bool isPurchased)
    {
        m_isPurcahsed = isPurchased;
        UITools.SetActive(m_objPurchased, isPurchased);
        UITools.SetActive(m_objUnPurchased, !isPurchased);
    }

    /// <summary>The time left once a second; after showing zero it ends and waits for the server's next push.</summary>
    public IEnumerator ResetTimeRoutine(DateTime endTime)
    {
        while (true)
        {
            var left = endTime - CNetworkManager.Instance.ServerTime;
            if (m_labelResetTime is not null)
                m_labelResetTime.Text = left.TotalSeconds <= 0 ? LocalizeUtility.LocalizeFormat("PublicTimeS", 0) : UIUtility.GetTimeString(left);
            yield return Wait.Seconds(1f);
            if (left.TotalSeconds <= 0)
            {
                m_coResetTimeRoutine = null;
                yield break;
            }
        }
    }

    /// <summary>The buy button: the information popup opens unless the subscription is held or covered.</summary>
    public void OnClickFunction(SceneObject button)
    {
        if (m_isUnlimitedPurchased || m_isPurcahsed || m_isAllCostumeEmote || m_refData is null)
            return;
        m_callback?.Invoke(m_refData);
    }

    /// <summary>The picture, when it is the one last asked for.</summary>
    public void OnCallbackIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum category, object? picture)
    {
        if (m_texItem is null || name != m_AssetID)
            return;
        m_texItem.SceneObject.SetActive(true);
        m_texItem.MainTexture = picture as TextureRef;
    }
}
