using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes.Shootout;

/// <summary>
/// The lobby's shoot-out challenge tab: the choice between the two stage cards, the chosen difficulty's detail with
/// its reward strip and its play or bundle buttons, and the fixed equipment turning on the lobby's stands. Playing
/// hands the difficulty to the challenge's ready phase. Every figure is the one <see cref="ChallengeManager"/> holds.
/// </summary>
/// <remarks>Main thread only.</remarks>
public partial class PanelChallenge : UIPopupPanel
{
    /// <summary>The help text's term; the help button shows only when it is translated.</summary>
    public const string DESC_KEY = "ChallengeDescInfo";

    /// <summary>The screen's steps.</summary>
    public enum Step
    {
        /// <summary>Closed.</summary>
        None = 0,

        /// <summary>Choosing a difficulty.</summary>
        SelectMode = 1,

        /// <summary>The chosen difficulty's rewards and buttons.</summary>
        Detail = 2,

        /// <summary>The fixed equipment.</summary>
        Equip = 3,
    }

    /// <summary>Objects shown while one step is current.</summary>
    [ClonedByValue]
    public sealed class OnOffData
    {
        /// <summary>The step.</summary>
        public Step target;

        /// <summary>The objects of the step.</summary>
        public SceneObject?[] objTargets = [];
    }

    /// <summary>A bundle offer as it is sent to the shop; all 0 when there is none.</summary>
    [ClonedByValue]
    public sealed class OfferData
    {
        /// <summary>The offer's shop tab.</summary>
        public int tabID;

        /// <summary>The offer row; below 1 means no bundle.</summary>
        public int offerID;

        /// <summary>What it is paid with.</summary>
        public ECostType costType;

        /// <summary>Its price.</summary>
        public int price;

        /// <summary>Back to no bundle.</summary>
        public void Clear() => (tabID, offerID, costType, price) = (0, 0, ECostType.None, 0);
    }

    /// <summary>Normal's stage card.</summary>
    public SceneObject? btnNormal;

    /// <summary>Hard's stage card.</summary>
    public SceneObject? btnHard;

    /// <summary>Back to the difficulty choice.</summary>
    public SceneObject? btnExit;

    /// <summary>The help popup.</summary>
    public SceneObject? btnInfo;

    /// <summary>To the fixed equipment.</summary>
    public SceneObject? btnEquip;

    /// <summary>Back from the equipment to the rewards.</summary>
    public SceneObject? btnBackToRewqrds;

    /// <summary>Plays the free chance.</summary>
    public SceneObject? btnFreePlay;

    /// <summary>Plays a paid chance.</summary>
    public SceneObject? btnPlay;

    /// <summary>Buys the small bundle.</summary>
    public SceneObject? btnBuySmallBundle;

    /// <summary>Buys the large bundle.</summary>
    public SceneObject? btnBuyLargeBundle;

    /// <summary>Shown when no try can be played; takes no action.</summary>
    public SceneObject? btnCantPlay;

    /// <summary>Switches the detail to Normal.</summary>
    public SceneObject? btnGoNormal;

    /// <summary>Switches the detail to Hard.</summary>
    public SceneObject? btnGoHard;

    /// <summary>Normal's card.</summary>
    public UIObjectChallegeStage? scriptNormal;

    /// <summary>Hard's card.</summary>
    public UIObjectChallegeStage? scriptHard;

    /// <summary>The detail's reward strip.</summary>
    public UIObjectRewards? scriptRewards;

    /// <summary>The fixed equipment view.</summary>
    public UIObjectChallengeEquips? scriptEquips;

    /// <summary>The paid chances on the play button.</summary>
    public UILabel? labelPlayCount;

    /// <summary>The large bundle's tries.</summary>
    public UILabel? labelBuyLargeCount;

    /// <summary>The large bundle's price.</summary>
    public UILabel? labelBuyLargeCost;

    /// <summary>The small bundle's tries.</summary>
    public UILabel? labelBuySmallCount;

    /// <summary>The small bundle's price.</summary>
    public UILabel? labelBuySmallCost;

    /// <summary>The button roots placed under Normal's card; mirrored under Hard's.</summary>
    public Transform?[] transBtnRoot = [];

    /// <summary>The objects of each step.</summary>
    public OnOffData[] onoffObjs = [];

    /// <summary>The step buttons' root.</summary>
    public SceneObject? objBtnRoot;

    /// <summary>The current step.</summary>
    public Step m_step;

    /// <summary>The chosen difficulty.</summary>
    public EShootOutChallengeDifficulty m_difficulty;

    /// <summary>The button roots' x as the template placed them.</summary>
    public readonly List<float> m_listRootPosX = [];

    /// <summary>The small bundle.</summary>
    public readonly OfferData m_smallBundleOffer = new();

    /// <summary>The large bundle.</summary>
    public readonly OfferData m_largeBundleOffer = new();

    /// <summary>Follows a map download started by a play.</summary>
    public readonly AssetDownloadChecker m_assetChekcer = new();

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        foreach (var button in new[] { btnExit, btnInfo, btnEquip, btnBackToRewqrds, btnFreePlay, btnPlay, btnBuySmallBundle, btnBuyLargeBundle, btnGoNormal, btnGoHard })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
        foreach (var group in onoffObjs)
            _Show(group, false);
        m_listRootPosX.Clear();
        foreach (var root in transBtnRoot)
            m_listRootPosX.Add(root?.LocalPosition.X ?? 0f);
    }

    /// <summary>Always open.</summary>
    public bool IsValid() => true;

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        var manager = ChallengeManager.Instance;
        scriptRewards?.Clear();
        if (scriptEquips is not null)
        {
            scriptEquips.Show(false);
            scriptEquips.SetData(manager.Equipments);
        }
        string help = LocalizeUtility.Localize(DESC_KEY);
        UITools.SetActive(btnInfo, help.Length > 0 && help != DESC_KEY);
        scriptNormal?.SetData(manager.GetStageID(EShootOutChallengeDifficulty.Normal), manager.GetBestReward(EShootOutChallengeDifficulty.Normal),
            manager.IsAllRewardsClaimed(EShootOutChallengeDifficulty.Normal));
        scriptHard?.SetData(manager.GetStageID(EShootOutChallengeDifficulty.Hard), manager.GetBestReward(EShootOutChallengeDifficulty.Hard),
            manager.IsAllRewardsClaimed(EShootOutChallengeDifficulty.Hard));
        _ReadBundle("SmallBundleProductID", m_smallBundleOffer, labelBuySmallCount, labelBuySmallCost);
        _ReadBundle("BigBundleProductID", m_largeBundleOffer, labelBuyLargeCount, labelBuyLargeCost);
        UpdatePlayBtnState();
        SetState(m_difficulty);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        ChangeStep(Step.None);
        m_step = Step.None;
        m_difficulty = EShootOutChallengeDifficulty.None;
        _CardClicks(false);
        scriptNormal?.Clear();
        scriptHard?.Clear();
        scriptRewards?.Clear();
        scriptEquips?.Clear();
        scriptEquips?.Show(false);
        m_smallBundleOffer.Clear();
        m_largeBundleOffer.Clear();
        foreach (var group in onoffObjs)
            _Show(group, false);
        m_assetChekcer.Clear();
        base.OnOut();
    }

    /// <summary>None opens the difficulty choice; Normal or Hard that difficulty's detail.</summary>
    public void SetState(EShootOutChallengeDifficulty difficult)
    {
        m_difficulty = difficult;
        ChangeStep(difficult == EShootOutChallengeDifficulty.None ? Step.SelectMode : Step.Detail);
    }

    /// <summary>Moves to <paramref name="step"/>: its objects shown and the old step's hidden; nothing for the current step.</summary>
    public void ChangeStep(Step step)
    {
        if (step == m_step)
            return;
        foreach (var group in onoffObjs)
        {
            if (group.target == m_step)
                _Show(group, false);
        }
        foreach (var group in onoffObjs)
        {
            if (group.target == step)
                _Show(group, true);
        }
        switch (step)
        {
            case Step.Detail:
                UITools.SetActive(objBtnRoot, true);
                _CardClicks(false);
                // The button block sits under the chosen card.
                for (int i = 0; i < transBtnRoot.Length && i < m_listRootPosX.Count; i++)
                {
                    if (transBtnRoot[i] is not { } root)
                        continue;
                    float x = m_difficulty == EShootOutChallengeDifficulty.Hard ? -m_listRootPosX[i] : m_listRootPosX[i];
                    root.LocalPosition = root.LocalPosition with { X = x };
                }
                scriptRewards?.Clear();
                scriptRewards?.Activate((int)m_difficulty);
                UpdatePlayBtnState();
                break;
            case Step.SelectMode:
                m_difficulty = EShootOutChallengeDifficulty.None;
                _CardClicks(true);
                scriptRewards?.Clear();
                break;
        }
        m_step = step;
    }

    /// <summary>The tap handler of the screen's buttons.</summary>
    public void OnClickFunction(SceneObject obj)
    {
        if (obj == btnNormal || obj == btnGoNormal)
            _Detail(EShootOutChallengeDifficulty.Normal);
        else if (obj == btnHard || obj == btnGoHard)
            _Detail(EShootOutChallengeDifficulty.Hard);
        else if (obj == btnExit)
            ChangeStep(Step.SelectMode);
        else if (obj == btnInfo)
            UIPopupPanelManager.Instance.ShowPopupInfo(LocalizeUtility.Localize("Challenge_DescInfoTitle"), LocalizeUtility.Localize(DESC_KEY));
        else if (obj == btnEquip)
        {
            UITools.SetActive(objBtnRoot, false);
            scriptEquips?.Show(true);
            ChangeStep(Step.Equip);
        }
        else if (obj == btnBackToRewqrds)
        {
            UITools.SetActive(objBtnRoot, true);
            scriptEquips?.Show(false);
            ChangeStep(Step.Detail);
        }
        else if (obj == btnFreePlay || obj == btnPlay)
            ProcessPlay();
        else if (obj == btnBuySmallBundle)
            _Buy(m_smallBundleOffer);
        else if (obj == btnBuyLargeBundle)
            _Buy(m_largeBundleOffer);
    }

    private void _Detail(EShootOutChallengeDifficulty difficulty)
    {
        // A switch between the two details passes through the choice, so the block moves and the strip refills.
        if (m_step == Step.Detail && m_difficulty != difficulty)
            ChangeStep(Step.SelectMode);
        m_difficulty = difficulty;
        ChangeStep(Step.Detail);
    }

    private void _CardClicks(bool isOn)
    {
        foreach (var card in new[] { btnNormal, btnHard })
        {
            if (card.IsAlive())
                ButtonEventUtility.SetSafeClickEvent(card, isOn ? OnClickFunction : null);
        }
    }

    private static void _Show(OnOffData group, bool isShow)
    {
        foreach (var target in group.objTargets)
            UITools.SetActive(target, isShow);
    }
}
