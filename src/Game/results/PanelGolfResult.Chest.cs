/*
 * Shows the chest won in a match and handles the video offer that may come with it. SetRewardType
 * picks one of two parallel sets of widgets, PrepareVictoryChest fills them from the winner's
 * chest record, and ShowVictoryChest plays the chosen one and then moves the screen to its
 * buttons. EnterChest must hook the video callback before a watched video can be confirmed here,
 * and LeaveChest undoes the visit's state. Taps come through OnClickChest, while SetChestOpened
 * reacts to an opened chest and, for a quick open, starts the routine that leaves the screen.
 */
using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Chests;
using GolfGame.Game.Match;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results;

// The victory chest after a won match and the video offers a result may carry: quick open, one-plus-one bonus, coin
// double and lose-coin.
public partial class PanelGolfResult
{
    /// <summary>The reward layout of a visit.</summary>
    public enum RewardObjType
    {
        /// <summary>
        /// Only VideoAds_ResultQuickOpen switches to the VideoAds widgets; VideoAds_Etc uses the
        /// Normal ones, with the offer shown beside them.
        /// </summary>
        Normal = 0,
        VideoAds_ResultQuickOpen = 1,
        VideoAds_Etc = 2,
    }

    /// <summary>The chest slot the server gives a chest won while every slot is full.</summary>
    public const byte FullSlot = 255;

    /// <summary>How long the tip stays.</summary>
    public const float TipSeconds = 2.5f;

    /// <summary>
    /// The _Normal fields and the _VideoAds fields below mirror each other. IsQuickOpen decides
    /// which set is used, so a change to one layout usually needs its twin.
    /// </summary>
    public SceneObject? objRootChest_Normal;
    public SceneObject? btnOpenVictoryChest_Normal;
    public UITexture?[] texVictoryChest_Normal = [];
    public UILabel? labelVictoryChestName_Normal;
    public SceneObject? objVictoryFull_Normal;
    public SceneObject? objChest_Normal;
    public SceneObject? objChestInFull_Normal;
    public SceneObject? objChestInFullGainable_Normal;
    public SceneObject? objChestInFullUngainable_Normal;
    public UILabel? m_labelVictoryChestCost_Normal;
    public SceneObject? objChestGained_Normal;

    public SceneObject? objRootChest_VideoAds;
    public SceneObject? btnOpenVictoryChestBase_VideoAds;
    public SceneObject? btnOpenVictoryChestOpenGold_VideoAds;
    public SceneObject? btnOpenVictoryChestOpenVideoAd_VideoAds;
    public UITexture?[] texVictoryChest_VideoAds = [];
    public UILabel? labelVictoryChestName_VideoAds;
    public SceneObject? objVictoryFull_VideoAds;
    public SceneObject? objChest_VideoAds;
    public SceneObject? objChestInFull_VideoAds;
    public SceneObject? objChestInFullGainable_VideoAds;
    public SceneObject? objChestInFullUngainable_VideoAds;
    public UILabel? m_labelVictoryChestCost_VideoAds;
    public SceneObject? objChestGained_VideoAds;

    /// <summary>
    /// One popup serves two offers: the bonus pack part for OneplusOneBonus and the entry fee part
    /// for LoseCoin. ActivatePanelPopupBonus switches one on and the other off.
    /// </summary>
    public SceneObject? panelpopupBonusBase;
    public SceneObject? objBonusPack_PopupBonus;
    public UITexture? textureBonusPack_PopupBonus;
    public SceneObject? objEntryFee_PopupBonus;
    public SceneObject? btnWatchAd_PopupBonus;
    public SceneObject? btnX_PopupBonus;

    public SceneObject? objVideoAdCoinX2Base;
    public SceneObject? btnVideoAdCoinX2;

    public SceneObject? objTip;
    public UILabel? labelTip;

    /// <summary>The layout of this visit.</summary>
    public RewardObjType currentRewardType;

    /// <summary>The won chest when it may be opened here; null otherwise.</summary>
    public VictoryChestInfo? m_MyVictoryChestInfo;

    /// <summary>A chest was opened during this visit.</summary>
    public bool m_isChestOpened;

    public IEnumerator? activateTipRoutine;
    public IEnumerator? checkForOpenChestToEnd;
    public IEnumerator? m_VideoAdCoinRoutine;

    /// <summary>
    /// Read afresh at each use, so the offer checks follow the current setting instead of one
    /// stored at the start of the visit.
    /// </summary>
    private static bool AdsForbidden => AdsManager.Instance.IsAdsForbidden();

    /// <summary>Chooses the layout: Normal without an offer or where ads are forbidden.</summary>
    public void SetRewardType()
    {
        var ads = VideoAdsManager.Instance;
        // The offer's kind is read only once an offer exists and ads are allowed, so a leftover
        // kind cannot select the quick-open layout.
        if (!ads.IsVideoAdsExisting() || AdsForbidden)
            currentRewardType = RewardObjType.Normal;
        else
            currentRewardType = ads.currentVideoAdsType == VideoAdsType.ResultQuickOpen ? RewardObjType.VideoAds_ResultQuickOpen : RewardObjType.VideoAds_Etc;
    }

    /// <summary>Opens the bonus popup of the current offer.</summary>
    public void ActivatePanelPopupBonus()
    {
        var ads = VideoAdsManager.Instance;
        if (!ads.IsVideoAdsExisting() || AdsForbidden)
            return;
        PanelMatchingPlayer.SafeActive(panelpopupBonusBase, true);
        switch (ads.currentVideoAdsType)
        {
            case VideoAdsType.OneplusOneBonus:
                PanelMatchingPlayer.SafeActive(objBonusPack_PopupBonus, true);
                PanelMatchingPlayer.SafeActive(objEntryFee_PopupBonus, false);
                int chestID = ads.GetCurrentChestID();
                var rewards = RewardManager.Instance;
                // The variation chest's picture is preferred, with the plain chest's as fallback
                // when that id is empty. The request itself is made as a Chest in both cases, and
                // the picture arrives through the callback.
                string asset = rewards.GetRewardAssetID(EItemType.VariationChest, chestID);
                if (string.IsNullOrEmpty(asset))
                    asset = rewards.GetRewardAssetID(EItemType.Chest, chestID);
                rewards.GetRewardIcon(EItemType.Chest, chestID, asset, OnCallbackPanelPopupBonusPackIcon, false);
                break;
            case VideoAdsType.LoseCoin:
                PanelMatchingPlayer.SafeActive(objEntryFee_PopupBonus, true);
                PanelMatchingPlayer.SafeActive(objBonusPack_PopupBonus, false);
                break;
        }
    }

    /// <summary>A watched video was confirmed by the server.</summary>
    public void CompleteVideoAdsRewardCallback()
    {
        // Taken once at the start, so the branches below agree on one kind.
        var kind = VideoAdsManager.Instance.currentVideoAdsType;
        // The game-result popups (a rank climbed, a first placement) held back while the offer stood come once it is
        // taken: after the video's coins are counted, or at the buttons when the video was watched before them.
        bool wasTaken = m_isVideoOfferTaken;
        m_isVideoOfferTaken = true;
        // Decided now, before the coin animation. Popups are scheduled only for the first
        // confirmation of the visit and only if the buttons already stand; a video confirmed
        // during an earlier step gets an empty action here.
        Action afterCount = wasTaken || m_step != Step.Btns ? () => { } : ScheduleCallback;
        switch (kind)
        {
            case VideoAdsType.LoseCoin:
            case VideoAdsType.WinCoinDouble:
                PanelMatchingPlayer.SafeActive(kind == VideoAdsType.LoseCoin ? panelpopupBonusBase : objVideoAdCoinX2Base, false);
                // Without a card in slot 0 there is nothing to animate, so the switch is left and
                // afterCount runs at once.
                if (Card(0) is { } card)
                {
                    AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.MoveChip);
                    // The slot's running routine is stopped first, so that it does not play on the
                    // same card together with the video's coins.
                    UtilRoutine.ClearRoutine(ref m_Slot0Routine, this);
                    UtilRoutine.PlayRoutine(ref m_VideoAdCoinRoutine, card.PlayVideoAdCoinAnimation(1.3f, () =>
                    {
                        ActivateTip();
                        afterCount();
                    }), this);
                    // Returns because the animation's end callback already runs afterCount;
                    // falling through would run it twice, the first time before the coins are
                    // counted.
                    return;
                }
                break;
            case VideoAdsType.OneplusOneBonus:
                PanelMatchingPlayer.SafeActive(panelpopupBonusBase, false);
                break;
        }
        // Reached by the offers without a coin animation, such as the one-plus-one bonus and the
        // quick open, and when slot 0 has no card.
        afterCount();
    }

    /// <summary>Restarts the tip.</summary>
    public void ActivateTip() => UtilRoutine.PlayRoutine(ref activateTipRoutine, ActivateTipRoutine(), this);

    /// <summary>Shows the tip of a video reward for a while.</summary>
    public IEnumerator ActivateTipRoutine()
    {
        PanelMatchingPlayer.SafeActive(objTip, true);
        // Only the two coin offers have a tip text. Any other kind gives null, and the tip just
        // switched on is hidden again before the routine waits.
        string? term = VideoAdsManager.Instance.currentVideoAdsType switch
        {
            VideoAdsType.LoseCoin => "Result_LoseCoinVideoReward",
            VideoAdsType.WinCoinDouble => "Result_WinCoinDoubleReward",
            _ => null,
        };
        if (term is null)
        {
            HideTip();
            yield break;
        }
        if (labelTip.IsAlive())
            labelTip.Text = LocalizeUtility.Localize(term);
        yield return new WaitSeconds(TipSeconds);
        HideTip();
    }

    /// <summary>A chest was opened from this screen: the box takes its gained look.</summary>
    public void SetChestOpened()
    {
        var kind = VideoAdsManager.Instance.currentVideoAdsType;
        // Traced for a one-plus-one bonus: the first call only sets m_isChestOpened, and the
        // second finds it set and shows the gained look. For other kinds the first call does both.
        if (m_isChestOpened)
            ShowGained();
        else
        {
            // With the one-plus-one bonus the first opening is the bonus chest; the won chest is gained at the second.
            if (kind != VideoAdsType.OneplusOneBonus)
                ShowGained();
            m_isChestOpened = true;
        }
        // Only a quick open leaves by itself; after any other opening the player uses the exit
        // buttons.
        if (kind == VideoAdsType.ResultQuickOpen)
            UtilRoutine.PlayRoutine(ref checkForOpenChestToEnd, CheckForOpenChestToEnd(), this);
    }

    /// <summary>After a quick-open chest, leaves the screen once the card-pack popup has closed.</summary>
    public IEnumerator CheckForOpenChestToEnd()
    {
        // Gives the card-pack popup one frame to become active. If it is still inactive then, the
        // routine ends and the screen stays.
        yield return null;
        var pack = DisplayPopupManager.Instance.Popup<PanelPopupOpenPack>();
        if (!pack.IsActive)
            yield break;
        // The popup counts as closed when it is either inactive or destroyed; the live check comes
        // first so that a destroyed popup is not queried.
        while (pack.IsAlive() && pack.IsActive)
            yield return null;
        // The kind is read again because the offer may have changed while the popup was open.
        if (VideoAdsManager.Instance.currentVideoAdsType == VideoAdsType.ResultQuickOpen)
            ExitPanelResult();
    }

    /// <summary>Puts the won chest's picture on the layout's chest textures.</summary>
    public void OnComplteTexture(string name, TextureRef obj)
    {
        // Without a picture the textures keep what they show.
        if (obj is null)
            return;
        // The layout is read when the picture arrives, not when it was requested.
        var textures = currentRewardType == RewardObjType.VideoAds_ResultQuickOpen ? texVictoryChest_VideoAds : texVictoryChest_Normal;
        foreach (var texture in textures)
        {
            if (texture.IsAlive())
                texture.MainTexture = obj;
        }
    }

    /// <summary>Puts the bonus chest's picture on the bonus popup.</summary>
    public void OnCallbackPanelPopupBonusPackIcon(string name, TextureRef obj)
    {
        if (textureBonusPack_PopupBonus.IsAlive() && obj is not null && !string.IsNullOrEmpty(name))
            textureBonusPack_PopupBonus.MainTexture = obj;
    }

    private bool IsQuickOpen => currentRewardType == RewardObjType.VideoAds_ResultQuickOpen;

    /// <summary>
    /// Fills the chest box from the winner's record and hands over the chest only when it can be
    /// opened here. It must run before ShowVictoryChest, which relies on the layout chosen in its
    /// first step.
    /// </summary>
    private void PrepareVictoryChest(GolfPlayer winner)
    {
        // The layout of this visit, not the previous one's: a full chest must get the open button of the box shown.
        SetRewardType();
        var round = RoundManager.Instance;
        // Cleared before the record is read, so that a chest from an earlier visit cannot be
        // opened by a tap in this one.
        m_MyVictoryChestInfo = null;
        var record = round.GetVictoryChestInfo(winner.m_PID);
        var gainable = IsQuickOpen ? objChestInFullGainable_VideoAds : objChestInFullGainable_Normal;
        var ungainable = IsQuickOpen ? objChestInFullUngainable_VideoAds : objChestInFullUngainable_Normal;
        var openButton = IsQuickOpen ? btnOpenVictoryChestBase_VideoAds : btnOpenVictoryChest_Normal;
        // With no chest won, both full-slot parts are hidden and m_MyVictoryChestInfo stays null,
        // which makes a tap on the open button do nothing.
        if (record is null)
        {
            PanelMatchingPlayer.SafeActive(gainable, false);
            PanelMatchingPlayer.SafeActive(ungainable, false);
            return;
        }

        // A record with Slot 255 found no free slot; one with Slot 2, for example, already sits in
        // a slot and is not opened from here.
        bool full = record.Slot == FullSlot;
        // Both conditions are needed: a full chest without direct unlock goes to the branch below,
        // which keeps m_MyVictoryChestInfo null and shows no price.
        if (full && round.IsUnlockDirectly)
        {
            m_MyVictoryChestInfo = new VictoryChestInfo();
            m_MyVictoryChestInfo.SetChestInfo(record);
            PanelMatchingPlayer.SafeActive(openButton, true);
            PanelMatchingPlayer.SafeActive(gainable, true);
            PanelMatchingPlayer.SafeActive(ungainable, false);
            var cost = IsQuickOpen ? m_labelVictoryChestCost_VideoAds : m_labelVictoryChestCost_Normal;
            if (cost.IsAlive())
                cost.Text = UIUtility.GetNumberChange(ChestManager.Instance.CalculateCash(m_MyVictoryChestInfo, true));
        }
        else
        {
            PanelMatchingPlayer.SafeActive(openButton, false);
            PanelMatchingPlayer.SafeActive(gainable, false);
            PanelMatchingPlayer.SafeActive(ungainable, true);
        }

        var rewards = RewardManager.Instance;
        // Only the name term and the picture id are used; the other outputs are discarded.
        rewards.GetRewardItemInfo(EItemType.Chest, record.ChestID, out string nameTerm, out string assetID, out _, out _, out _);
        // A chest whose row names no picture shows the chests' own default one.
        if (string.IsNullOrEmpty(assetID))
            rewards.GetDefaultRewardIcon(EItemType.Chest, record.ChestID, (_, name, _, obj) =>
            {
                // The default icon arrives as a general object, so it is passed on only if it
                // really is a texture.
                if (obj is TextureRef texture)
                    OnComplteTexture(name, texture);
            }, false);
        else
            rewards.GetRewardIcon(EItemType.Chest, record.ChestID, assetID, OnComplteTexture, false);
        string chestName = LocalizeUtility.Localize(nameTerm);
        // The name goes to both layouts, whichever is shown, so neither keeps the name of an
        // earlier chest.
        if (labelVictoryChestName_Normal.IsAlive())
            labelVictoryChestName_Normal.Text = chestName;
        if (labelVictoryChestName_VideoAds.IsAlive())
            labelVictoryChestName_VideoAds.Text = chestName;

        // Both layouts are reset together: the full parts follow the slot test, the plain chest is
        // their opposite, and the gained look left by an earlier opening is switched off.
        PanelMatchingPlayer.SafeActive(objVictoryFull_Normal, full);
        PanelMatchingPlayer.SafeActive(objChestInFull_Normal, full);
        PanelMatchingPlayer.SafeActive(objChest_Normal, !full);
        PanelMatchingPlayer.SafeActive(objChestGained_Normal, false);
        PanelMatchingPlayer.SafeActive(objVictoryFull_VideoAds, full);
        PanelMatchingPlayer.SafeActive(objChestInFull_VideoAds, full);
        PanelMatchingPlayer.SafeActive(objChest_VideoAds, !full);
        PanelMatchingPlayer.SafeActive(objChestGained_VideoAds, false);
        // Comes after the branch above and so has the last word on this button base, which follows
        // the slot test alone. For a full chest without direct unlock in the quick-open layout,
        // the base is shown again: its video button works, while its gold button has no chest to
        // open.
        PanelMatchingPlayer.SafeActive(btnOpenVictoryChestBase_VideoAds, full);
    }

    /// <summary>
    /// Plays the box chosen by PrepareVictoryChest and times the move to the buttons.
    /// </summary>
    private void ShowVictoryChest()
    {
        var players = GolfPlayerManager.Instance;
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.ResultReward);
        var root = IsQuickOpen ? objRootChest_VideoAds : objRootChest_Normal;
        // The wait is the length of the root's default clip, or 0 when the root, its ClipPlayer or
        // the clip is missing, so the step still advances.
        float wait = root.IsAlive() && root.GetComponent<ClipPlayer>()?.DefaultClip is { } clip ? clip.Length : 0f;
        // Golden challenge and kingdom matches show no chest box, but still pass through the wait
        // to the buttons.
        if (players.IsGoldenChallengeMatch() || players.IsKingdomMatch())
            HideChestRoots();
        else if (IsQuickOpen)
            Restart(objRootChest_VideoAds);
        else
        {
            Restart(objRootChest_Normal);
            if (!AdsForbidden)
            {
                var kind = VideoAdsManager.Instance.currentVideoAdsType;
                if (kind == VideoAdsType.WinCoinDouble)
                {
                    PanelMatchingPlayer.SafeActive(objVideoAdCoinX2Base, true);
                    // The coin-double offer gets one more second before the buttons: a clip of 0.8
                    // seconds gives a wait of 1.8.
                    wait += 1f;
                }
                else if (kind == VideoAdsType.OneplusOneBonus)
                    ActivatePanelPopupBonus();
            }
        }
        Wait(wait, () => ChangeStep(Step.Btns));
    }

    /// <summary>
    /// Returns true when the tapped object belongs to the chest or an offer, even if nothing could
    /// be done with it.
    /// </summary>
    private bool OnClickChest(SceneObject go)
    {
        if (go == btnOpenVictoryChest_Normal || go == btnOpenVictoryChestOpenGold_VideoAds)
        {
            // Null when the chest cannot be opened here; the tap is then consumed without a popup.
            if (m_MyVictoryChestInfo is not null)
                ChestManager.Instance.OpenChestInfoPopup(m_MyVictoryChestInfo, true);
            return true;
        }
        // The three video buttons share one action, because VideoAdsManager holds the current
        // offer and its kind.
        if (go == btnOpenVictoryChestOpenVideoAd_VideoAds || go == btnWatchAd_PopupBonus || go == btnVideoAdCoinX2)
        {
            if (!AdsForbidden)
                VideoAdsManager.Instance.ClickVideoAdsBtn();
            return true;
        }
        if (go == btnX_PopupBonus)
        {
            // Closing only hides the popup and leaves the offer in VideoAdsManager as it is.
            PanelMatchingPlayer.SafeActive(panelpopupBonusBase, false);
            return true;
        }
        return false;
    }

    // The queued game-result popups wait while an offer is on screen; where ads are forbidden none ever is.
    private bool IsVideoOfferShown() => VideoAdsManager.Instance.IsVideoAdsExisting() && !AdsForbidden;

    /// <summary>
    /// Hides the open button, the full mark and both chest looks of the current layout, then shows
    /// the gained one. PrepareVictoryChest reverses this for the next chest.
    /// </summary>
    private void ShowGained()
    {
        bool quick = IsQuickOpen;
        PanelMatchingPlayer.SafeActive(quick ? btnOpenVictoryChestBase_VideoAds : btnOpenVictoryChest_Normal, false);
        PanelMatchingPlayer.SafeActive(quick ? objVictoryFull_VideoAds : objVictoryFull_Normal, false);
        PanelMatchingPlayer.SafeActive(quick ? objChest_VideoAds : objChest_Normal, false);
        PanelMatchingPlayer.SafeActive(quick ? objChestInFull_VideoAds : objChestInFull_Normal, false);
        PanelMatchingPlayer.SafeActive(quick ? objChestGained_VideoAds : objChestGained_Normal, true);
    }

    /// <summary>
    /// Both roots are hidden whatever the layout, since a match kind without a chest box must show
    /// neither.
    /// </summary>
    private void HideChestRoots()
    {
        PanelMatchingPlayer.SafeActive(objRootChest_Normal, false);
        PanelMatchingPlayer.SafeActive(objRootChest_VideoAds, false);
    }

    private void HideTip() => PanelMatchingPlayer.SafeActive(objTip, false);

    /// <summary>
    /// Assignment makes this screen the sole receiver of confirmed videos; LeaveChest takes it
    /// back.
    /// </summary>
    private void EnterChest() => VideoAdsManager.Instance.OnCompleteVideoCallback = CompleteVideoAdsRewardCallback;

    private void LeaveChest()
    {
        // currentRewardType still holds this visit's layout, so the same textures that
        // OnComplteTexture filled are emptied here.
        var textures = IsQuickOpen ? texVictoryChest_VideoAds : texVictoryChest_Normal;
        foreach (var texture in textures)
        {
            // Dropping the picture keeps the next visit from showing this chest while its own
            // picture is still loading.
            if (texture.IsAlive())
                texture.MainTexture = null;
        }
        m_MyVictoryChestInfo = null;
        var ads = VideoAdsManager.Instance;
        ads.Clear();
        // Delegates compare by target and method, so the callback is removed only if it is still
        // this screen's and a newer receiver keeps its own.
        if (ads.OnCompleteVideoCallback == CompleteVideoAdsRewardCallback)
            ads.OnCompleteVideoCallback = null;
        PanelMatchingPlayer.SafeActive(panelpopupBonusBase, false);
        PanelMatchingPlayer.SafeActive(objVideoAdCoinX2Base, false);
        HideTip();
        // Stops the wait for the card-pack popup, which could otherwise call ExitPanelResult after
        // the screen has been left.
        UtilRoutine.ClearRoutine(ref checkForOpenChestToEnd, this);
    }
}
