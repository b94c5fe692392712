using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>
/// One victory-chest slot of the home screen: a locked slot's cover, an empty slot, or a chest in its state with the
/// buttons of that state, its own countdown while it unlocks, and the clips of its arrival, unlocking, opening and
/// open-time reduction.
/// </summary>
/// <remarks>Main thread only; the routines run on the slot's object and stop with it.</remarks>
public partial class UIVictoryChestSlot : SceneBehaviourObject
{
    /// <summary>The content of an open slot; hidden while the slot is locked.</summary>
    public SceneObject? m_objRoot;

    /// <summary>The cover of a locked slot; reacts to press and release.</summary>
    public SceneObject? m_objLockSlot;

    /// <summary>The text shown while the lock cover is held down.</summary>
    public UILabel? m_labelLockSlot;

    /// <summary>A chest locked or reserved.</summary>
    public SceneObject? m_btnLock;

    /// <summary>A chest unlocking.</summary>
    public SceneObject? m_btnUnlocking;

    /// <summary>A chest unlocked.</summary>
    public SceneObject? m_btnUnlock;

    /// <summary>Open now for gold bars.</summary>
    public SceneObject? m_btnGetNow;

    /// <summary>Start the unlock timer.</summary>
    public SceneObject? m_btnUnlockNow;

    /// <summary>Open an unlocked chest.</summary>
    public SceneObject? m_btnOpenNow;

    /// <summary>Reserve the chest for unlocking.</summary>
    public SceneObject? m_btnQueue;

    /// <summary>The mark of a reserved chest.</summary>
    public SceneObject? m_objQueued;

    /// <summary>The chest's picture.</summary>
    public UITexture? m_texCard;

    /// <summary>The empty slot's word, which the chest's picture would otherwise lie over.</summary>
    public SceneObject? m_objEmptyText;

    /// <summary>The chest's picture in the get-card animation.</summary>
    public UITexture? m_texGetCard;

    /// <summary>The time left of an unlocking chest.</summary>
    public UILabel? m_labelUnlockTime;

    /// <summary>The open-now price in gold bars.</summary>
    public UILabel? m_UnLockingPrice;

    /// <summary>The get-card animation.</summary>
    public ClipPlayer? m_aniGetCard;

    /// <summary>The arrival effect of a new chest.</summary>
    public ClipPlayer? m_objGetCardEffect;

    /// <summary>The loop of an unlocked chest, on the slot's own clip player.</summary>
    public AnimationClip? m_clipOpenChest;

    /// <summary>Played once when the chest starts unlocking, on the slot's own clip player.</summary>
    public AnimationClip? m_clipUnlockingChest;

    /// <summary>The chest shown, or none.</summary>
    public VictoryChestInfo? m_ChestInfo;

    /// <summary>The countdown.</summary>
    public IEnumerator? m_TimeUpdateRoutine;

    /// <summary>The reduction's time animation.</summary>
    public IEnumerator? m_TimeAnimationRoutine;

    /// <summary>The reduction's price animation.</summary>
    public IEnumerator? m_PriceAnimationRoutine;

    /// <summary>The asset id of the chest picture being loaded; empty when none.</summary>
    public string m_AssetName = string.Empty;

    /// <summary>The lock text.</summary>
    public string m_DetailDesc = string.Empty;

    /// <summary>The chest shown, or none.</summary>
    public VictoryChestInfo? ChestInfo => m_ChestInfo;

    /// <summary>The chest's picture.</summary>
    public UITexture? TexCard => m_texCard;

    /// <summary>True while the lock cover is shown.</summary>
    public bool IsLocked => m_objLockSlot.IsAlive() && m_objLockSlot.ActiveSelf;

    private ClipPlayer? SlotAnimation => _sceneObject.GetComponent<ClipPlayer>();

    protected override void Wake()
    {
        base.Wake();
        foreach (var button in new[] { m_btnUnlocking, m_btnLock, m_btnUnlock, m_btnGetNow })
        {
            if (button.IsAlive())
                UIEventListener.Get(button).Click = OnClickFunction;
        }
        ButtonEventUtility.SetSafeClickEvent(m_btnUnlockNow, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnOpenNow, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnQueue, OnClickFunction);
        ButtonEventUtility.SetSafePressEvent(m_objLockSlot, OnPressFunction);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StopOpenAnimation();
        UITools.SetActive(m_labelLockSlot?.SceneObject, false);
        if (m_ChestInfo is { OpenType: CommonDefine.ChestOpenType.Unlocking } && m_TimeUpdateRoutine is null)
            UtilRoutine.PlayRoutine(ref m_TimeUpdateRoutine, TimeUpdateRoutine(false), this);
    }

    protected override void OnDisable()
    {
        // A reduction cut short by leaving the lobby still brings the held answer to the chests.
        if (m_TimeAnimationRoutine is not null || m_PriceAnimationRoutine is not null)
            ChestManager.Instance.OnCompleteDisplayCoolDownAnimation();
        _ClearHandles();
        base.OnDisable();
    }

    /// <summary>Shows <paramref name="info"/> in slot <paramref name="slot"/> with the buttons of its state.</summary>
    public void SetSlot(VictoryChestInfo? info, int slot, bool isServerRefresh)
    {
        UITools.SetActive(m_objGetCardEffect?.SceneObject, false);
        m_ChestInfo = info;
        if (info?.RefData is not { } row)
        {
            EmptySlot();
            return;
        }
        StopOpenAnimation();
        UITools.SetActive(m_objRoot, true);
        UITools.SetActive(m_objLockSlot, false);
        UITools.SetActive(m_texCard?.SceneObject, true);
        UITools.SetActive(m_objEmptyText, false);
        SetTexture(row.chestIconID);
        var state = info.OpenType;
        UITools.SetActive(m_btnLock, state is CommonDefine.ChestOpenType.Lock or CommonDefine.ChestOpenType.Queue);
        UITools.SetActive(m_btnUnlock, state == CommonDefine.ChestOpenType.Unlock);
        UITools.SetActive(m_btnUnlocking, state == CommonDefine.ChestOpenType.Unlocking);
        UITools.SetActive(m_objQueued, state == CommonDefine.ChestOpenType.Queue);
        SetText(m_UnLockingPrice, UIUtility.GetNumberChange(ChestManager.Instance.CalculateCash(info, false)));
        var chests = ChestManager.Instance;
        switch (state)
        {
            case CommonDefine.ChestOpenType.Lock when chests.ValidUnlockingChest():
                _ShowActions(unlockNow: true);
                break;
            case CommonDefine.ChestOpenType.Lock when chests.ValidQueueVictoryChest():
                _ShowActions(queue: true);
                break;
            case CommonDefine.ChestOpenType.Lock:
            case CommonDefine.ChestOpenType.Queue:
                _ShowActions(getNow: true);
                break;
            case CommonDefine.ChestOpenType.Unlocking:
                _ShowActions(getNow: true);
                if (_sceneObject.ActiveInHierarchy)
                {
                    bool isFresh = m_TimeUpdateRoutine is null;
                    UtilRoutine.PlayRoutine(ref m_TimeUpdateRoutine, TimeUpdateRoutine(isServerRefresh && isFresh), this);
                }
                break;
            case CommonDefine.ChestOpenType.Unlock:
                _ShowActions(openNow: true);
                if (isServerRefresh && !UIPopupPanelManager.Instance.IsOpenPanelPopup)
                    AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.OpenStateChest);
                PlayOpenAnimation();
                break;
        }
    }

    private void _ShowActions(bool unlockNow = false, bool queue = false, bool getNow = false, bool openNow = false)
    {
        UITools.SetActive(m_btnUnlockNow, unlockNow);
        UITools.SetActive(m_btnQueue, queue);
        UITools.SetActive(m_btnGetNow, getNow);
        UITools.SetActive(m_btnOpenNow, openNow);
    }

    /// <summary>Shows the slot empty: no chest, no button, no routine.</summary>
    public void EmptySlot()
    {
        // The chest is forgotten too: a removed chest must not be found in the slot, nor restart its countdown there.
        m_ChestInfo = null;
        _ClearHandles();
        StopAllRoutines();
        m_AssetName = string.Empty;
        UITools.SetActive(m_objRoot, true);
        UITools.SetActive(m_objLockSlot, false);
        UITools.SetActive(m_texCard?.SceneObject, false);
        UITools.SetActive(m_objEmptyText, true);
        foreach (var part in new[] { m_btnLock, m_btnUnlocking, m_btnUnlock, m_btnGetNow, m_btnUnlockNow, m_btnOpenNow, m_btnQueue, m_objQueued, m_objGetCardEffect?.SceneObject })
            UITools.SetActive(part, false);
        StopOpenAnimation();
    }

    /// <summary>Shows (<paramref name="isLock"/>) or removes the lock of slot <paramref name="slot"/>.</summary>
    public void SetLockSlot(bool isLock, int slot)
    {
        UITools.SetActive(m_objRoot, !isLock);
        UITools.SetActive(m_objLockSlot, isLock);
        if (isLock)
        {
            int trophies = DataManager.Instance.GetRequireTrophyUnlockContent((int)EUnlockContentType.VictoryChestSlot, slot);
            // A slot that no career step unlocks has no trophy count to tell (the lookup answers -1): it is just locked.
            m_DetailDesc = trophies >= 0
                ? LocalizeUtility.LocalizeFormat("VitcoryChestUnlockMsg", UIUtility.GetNumberChange(trophies))
                : LocalizeUtility.Localize("Lobby_Chest_Locked");
        }
    }

    /// <summary>Restarts the arrival effect; its clip's length in seconds, 0 without the effect or its clip.</summary>
    public float PlayVictoryChestAnimation()
    {
        if (!m_objGetCardEffect.IsAlive() || m_objGetCardEffect.DefaultClip is not { } clip)
            return 0f;
        m_objGetCardEffect.SceneObject.SetActive(true);
        m_objGetCardEffect.Stop();
        m_objGetCardEffect.Play(clip.Name);
        return clip.Length;
    }

    /// <summary>Restarts the get-card animation of a chest that has arrived.</summary>
    public void PlayGetCardAnimation()
    {
        if (m_ChestInfo is not { ChestID: > 0 } || !m_aniGetCard.IsAlive() || m_aniGetCard.DefaultClip is not { } clip)
            return;
        m_aniGetCard.SceneObject.SetActive(true);
        m_aniGetCard.Stop();
        m_aniGetCard.Play(clip.Name);
    }

    /// <summary>Loads the chest picture <paramref name="assetID"/>; a later answer for another picture is ignored.</summary>
    public void SetTexture(string? assetID)
    {
        if (string.IsNullOrEmpty(assetID))
            return;
        m_AssetName = assetID;
        Assets.Web.ResourceManager.GetCardPackIcon(assetID, (_, name, _, obj) =>
        {
            if (m_AssetName.Length == 0 || string.IsNullOrEmpty(name) || !name.Contains(m_AssetName, StringComparison.Ordinal) || obj is not TextureRef picture)
                return;
            if (m_texCard.IsAlive())
                m_texCard.MainTexture = picture;
            if (m_texGetCard.IsAlive())
                m_texGetCard.MainTexture = picture;
        });
    }

    /// <summary>Stops the slot's clips and poses the open clip at its start.</summary>
    public void StopOpenAnimation()
    {
        if (SlotAnimation is not { } player)
            return;
        player.Stop();
        UIUtility.InitAnimation(player, m_clipOpenChest, 0f);
    }

    /// <summary>Plays the open clip's loop.</summary>
    public void PlayOpenAnimation()
    {
        if (SlotAnimation is not { } player || m_clipOpenChest is null)
            return;
        player.Stop();
        player.Play(m_clipOpenChest.Name);
    }

    /// <summary>A tap on one of the chest's buttons: its popup, its opening, or its reservation.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (m_ChestInfo?.ChestInfo is null)
            return;
        var chests = ChestManager.Instance;
        var chest = m_ChestInfo;
        if (go == m_btnUnlocking || go == m_btnLock || go == m_btnUnlockNow)
            chests.OpenVictoryChestInfo(chest.Slot);
        else if (go == m_btnUnlock || go == m_btnOpenNow)
            chests.SendChestOpen(chest.ChestID, EChestOpenOption.None, chest.Slot);
        else if (go == m_btnGetNow)
        {
            if (ShopManager.Instance.ValidCostCheck(ECostType.Cash, chests.CalculateCash(chest, false)))
                chests.SendChestOpen(chest.ChestID, EChestOpenOption.RemoveOpenTime, chest.Slot);
            else
                ShopManager.Instance.ShowEnoughPopup(ECostType.Cash);
        }
        else if (go == m_btnQueue)
            chests.SendChestQueueUnlock(chest.Slot);
    }

    /// <summary>Holding the lock cover shows what unlocks the slot; letting go hides it.</summary>
    public void OnPressFunction(SceneObject go, bool state)
    {
        if (go != m_objLockSlot || !m_labelLockSlot.IsAlive())
            return;
        if (state)
        {
            m_labelLockSlot.Text = m_DetailDesc;
            // Hidden then shown, so that its appearance starts again.
            m_labelLockSlot.SceneObject.SetActive(false);
            m_labelLockSlot.SceneObject.SetActive(true);
        }
        else
            m_labelLockSlot.SceneObject.SetActive(false);
    }

    private void _ClearHandles()
    {
        UtilRoutine.ClearRoutine(ref m_TimeUpdateRoutine, this);
        UtilRoutine.ClearRoutine(ref m_TimeAnimationRoutine, this);
        UtilRoutine.ClearRoutine(ref m_PriceAnimationRoutine, this);
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
