using System.Collections;
using System.Globalization;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Quests;

// The daily-gift block: the first gift not taken, with its claim button when it may be taken or its countdown when it
// waits; the next-day block with the refill countdown once every gift is taken.
public partial class UIPopupQuest
{
    /// <summary>The next-day block.</summary>
    public SceneObject? m_objNextDayBase;

    /// <summary>The gift block.</summary>
    public SceneObject? m_objDailyGiftBase;

    /// <summary>The waiting gift's layout.</summary>
    public SceneObject? m_objDailyGiftNormal;

    /// <summary>The collectable gift's layout.</summary>
    public SceneObject? m_objDailyGiftClaim;

    /// <summary>The claim button.</summary>
    public SceneObject? m_btnDailyGiftClaimBG;

    /// <summary>The gift's picture.</summary>
    public UITexture? m_textureDailyGift;

    /// <summary>The gift's quest points.</summary>
    public UILabel? m_labelQuestPoint;

    /// <summary>The block's title.</summary>
    public UILabel? m_labelDailyGiftTitle;

    /// <summary>The waiting gift's countdown.</summary>
    public UILabel? m_labelDailyGiftTime;

    /// <summary>The refill countdown.</summary>
    public UILabel? m_labelDailyGiftNextTime;

    /// <summary>Played on a tap of the claim button.</summary>
    public AudioClip? m_audioclipCollectable;

    /// <summary>The gift shown; none on the next-day block.</summary>
    public DailyGiftData? m_DailyGiftInfo;

    private IEnumerator? dailyDealTimeUpdateRoutine;
    private IEnumerator? dailyDealNextTimeUpdateRoutine;
    private string m_DailyGiftAsset = "";

    /// <summary>The daily-gift block, while the page is active.</summary>
    public void RefreshDailyGiftSlot()
    {
        if (!_activeInHierarchy)
            return;
        var gifts = QuestManager.Instance.ListDailyGift;
        var current = gifts.Find(g => g.StateType != CommonDefine.DailyGiftStateType.Collected);
        if (current is null)
        {
            m_DailyGiftInfo = null;
            UITools.SetActive(m_objNextDayBase, true);
            UITools.SetActive(m_objDailyGiftBase, false);
            UtilRoutine.PlayRoutine(ref dailyDealNextTimeUpdateRoutine, DailyDealNextGiftTimeUpdateRoutine(), this);
            return;
        }
        UITools.SetActive(m_objNextDayBase, false);
        UITools.SetActive(m_objDailyGiftBase, true);
        if (gifts.Exists(g => g.IsCollectable()))
        {
            if (gifts.Find(g => g.IsCollectable() && g.DailyGiftInfo is not null) is { } first)
                _ShowGift(first, Color.Black);
            UITools.SetActive(m_objDailyGiftNormal, false);
            UITools.SetActive(m_objDailyGiftClaim, true);
            m_DailyGiftInfo = current;
        }
        else
        {
            foreach (var waiting in gifts.Where(g => g.StateType == CommonDefine.DailyGiftStateType.TimeCheck && g.DailyGiftInfo is not null))
            {
                _ShowGift(waiting, Color.White);
                UtilRoutine.PlayRoutine(ref dailyDealTimeUpdateRoutine, DailyDealTimeUpdateRoutine(), this);
                UITools.SetActive(m_objDailyGiftNormal, true);
                UITools.SetActive(m_objDailyGiftClaim, false);
                m_DailyGiftInfo = current;
            }
        }
        if (m_labelDailyGiftTitle.IsAlive())
            m_labelDailyGiftTitle.Text = LocalizeUtility.LocalizeFormat("QuestPass_DailyGift", current.DailyGiftSlot.ToString(CultureInfo.InvariantCulture), gifts.Count);
    }

    /// <summary>A daily gift was taken: the block and the pass summary again.</summary>
    public void OnRecvDailyGiftAck()
    {
        UtilRoutine.ClearRoutine(ref dailyDealTimeUpdateRoutine, this);
        RefreshDailyGiftSlot();
        RefreshQuestPass();
    }

    private void _ShowGift(DailyGiftData gift, Color points)
    {
        var info = gift.DailyGiftInfo!;
        var rewards = RewardManager.Instance;
        m_DailyGiftAsset = rewards.GetRewardAssetID(info.ItemType, info.ItemID);
        rewards.GetRewardIcon(info.ItemType, info.ItemID, m_DailyGiftAsset, OnCompleteLoadDailyGift, false);
        if (m_labelQuestPoint.IsAlive())
        {
            m_labelQuestPoint.Text = UIUtility.GetNumberChange(info.QuestPoint);
            m_labelQuestPoint.Color = points;
        }
    }

    /// <summary>The gift's picture loaded.</summary>
    public void OnCompleteLoadDailyGift(string name, TextureRef texture)
    {
        if (m_textureDailyGift.IsAlive() && name.Contains(m_DailyGiftAsset, StringComparison.Ordinal))
            m_textureDailyGift.MainTexture = texture;
    }

    private IEnumerator DailyDealTimeUpdateRoutine()
    {
        if (!m_labelDailyGiftTime.IsAlive())
            yield break;
        bool counted = false;
        while (QuestManager.Instance.NextGiftCollectableTimeSpan > TimeSpan.Zero)
        {
            counted = true;
            m_labelDailyGiftTime.Text = UIUtility.GetTimeString(QuestManager.Instance.NextGiftCollectableTimeSpan);
            yield return new WaitSeconds(1f);
        }
        dailyDealTimeUpdateRoutine = null;
        // Only a countdown that ran refreshes the block: one already at zero would restart itself without end.
        if (counted)
            RefreshDailyGiftSlot();
    }

    private IEnumerator DailyDealNextGiftTimeUpdateRoutine()
    {
        if (!m_labelDailyGiftNextTime.IsAlive())
            yield break;
        bool counted = false;
        while (QuestManager.Instance.NextGiftRefillTimeSpan > TimeSpan.Zero)
        {
            counted = true;
            m_labelDailyGiftNextTime.Text = UIUtility.GetTimeString(QuestManager.Instance.NextGiftRefillTimeSpan);
            yield return new WaitSeconds(1f);
        }
        dailyDealNextTimeUpdateRoutine = null;
        // Only a countdown that ran refreshes the block: one already at zero would restart itself without end.
        if (counted)
            RefreshDailyGiftSlot();
    }
}
