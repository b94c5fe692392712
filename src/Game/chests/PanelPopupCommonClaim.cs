using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Chests;

/// <summary>
/// The short popup that shows one item the player has just received, its icon and amount, with a sound. It has no
/// button: it closes itself when its opening clip has finished.
/// </summary>
/// <remarks>Main thread only. One shared instance, opened at <see cref="UIPopupLevel.Top"/>.</remarks>
public partial class PanelPopupCommonClaim : UIPopupPanel
{
    /// <summary>The picture a clubhouse shows in.</summary>
    public UITexture? m_texClubhouse;

    /// <summary>The picture every other item shows in.</summary>
    public UITexture? m_texItem;

    /// <summary>The amount.</summary>
    public UILabel? m_labelAmount;

    /// <summary>The sound played as the popup opens.</summary>
    public AudioClip? m_audioClip;

    /// <summary>The icon asset id of the item shown; a loaded picture applies only when its name contains it.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The item type passed in, before graded club points are looked up as their club.</summary>
    public EItemType m_ItemType;

    /// <summary>The self-closing watch.</summary>
    public IEnumerator? m_CheckAnimationRoutine;

    /// <summary>
    /// Fills and opens the popup for one item: currencies show their amount group-separated, every other item as
    /// "X{0}"; an item without an icon asset id is not shown. <paramref name="uiType"/> 2 gives a currency its large
    /// icon. A claim while the popup shows refills it and restarts its watch.
    /// </summary>
    public void SetItemInfo(EItemType itemType, int itemID, long amount, int uiType)
    {
        m_ItemType = itemType;
        var lookup = itemType is >= EItemType.RareClubPoint and <= EItemType.MasterClubPoint && itemID > 0 ? EItemType.Club : itemType;
        RewardManager.Instance.GetRewardItemInfo(lookup, itemID, out _, out string assetID, out _, out _, out _);
        if (assetID.Length == 0)
            return;
        UIPopupPanelManager.Instance.PlayPopup(this, false, UIPopupLevel.Top);
        // Every claim plays the opening from its start, so a second item stays as long as the first did.
        if (Player is { DefaultClip: not null } player)
        {
            player.Stop();
            player.Play();
        }
        AudioManager.Instance.PlayAudioClip(m_audioClip, AudioType.Effect);
        string number = UIUtility.GetNumberChange(amount);
        SafeUtility.SafeSetData(m_labelAmount, lookup is EItemType.Coin or EItemType.Cash or EItemType.Credit ? number : Utility.SafeStringFormat("X{0}", number));
        bool isClubhouse = itemType == EItemType.ClubHouse;
        UITools.SetActive(m_texItem?.SceneObject, !isClubhouse);
        UITools.SetActive(m_texClubhouse?.SceneObject, isClubhouse);
        m_AssetID = assetID;
        if (uiType == 2)
            RewardManager.Instance.GetRewardIcon(lookup, itemID, assetID, OnCompleteTexture, false, 2);
        else
            RewardManager.Instance.GetRewardIcon(lookup, itemID, assetID, OnCompleteTexture, false);
        UtilRoutine.PlayRoutine(ref m_CheckAnimationRoutine, CheckAnimationRoutine(), this);
    }

    /// <summary>Applies a loaded icon when it is the one the popup expects.</summary>
    public void OnCompleteTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (obj is null || string.IsNullOrEmpty(name) || !name.Contains(m_AssetID, StringComparison.Ordinal))
            return;
        var target = m_ItemType == EItemType.ClubHouse ? m_texClubhouse : m_texItem;
        if (target.IsAlive())
            target.MainTexture = obj as TextureRef;
    }

    private ClipPlayer? Player => _animation as ClipPlayer;

    // Closes the popup once its opening clip has stopped; at once when there is no clip to wait for.
    private IEnumerator CheckAnimationRoutine()
    {
        var player = Player;
        if (player?.DefaultClip is not null)
        {
            while (player.IsPlaying)
                yield return null;
        }
        OutNow();
        m_CheckAnimationRoutine = null;
    }
}
