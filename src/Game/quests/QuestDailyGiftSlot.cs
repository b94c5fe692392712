using System.Collections;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Quests;

/// <summary>One gift of the daily-gift strip: its picture, amount and quest points, and its mark by state; a tap claims a collectable gift.</summary>
/// <remarks>Main thread only.</remarks>
public class QuestDailyGiftSlot : SceneBehaviourObject
{
    /// <summary>The quest points.</summary>
    public UILabel? m_labelQuestPoint;

    /// <summary>The gift's picture.</summary>
    public UITexture? m_texitem;

    /// <summary>The gift's amount.</summary>
    public UILabel? m_labelQuestRewardCount;

    /// <summary>The waiting mark.</summary>
    public SceneObject? m_objIdle;

    /// <summary>The waiting gift's countdown.</summary>
    public UILabel? m_labelIdleTime;

    /// <summary>The collectable mark.</summary>
    public SceneObject? m_objCollectable;

    /// <summary>The collected mark.</summary>
    public SceneObject? m_objCollected;

    /// <summary>The locked mark.</summary>
    public SceneObject? m_objLock;

    /// <summary>Played when a gift is claimed.</summary>
    public AudioClip? m_audioclipCollectable;

    /// <summary>The gift shown.</summary>
    public DailyGiftData? m_DailyGiftInfo;

    private IEnumerator? m_IdleRoutine;
    private string m_Asset = "";
    private bool m_isBound;

    /// <summary>The gift shown.</summary>
    public DailyGiftData? DailyGiftInfo => m_DailyGiftInfo;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        _Bind();
    }

    private void _Bind()
    {
        if (m_isBound)
            return;
        m_isBound = true;
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, OnClick);
    }

    /// <summary>Fills the slot with <paramref name="data"/>, named for its slot so the grid keeps the slots' order.</summary>
    public void SetSlotInfo(DailyGiftData? data)
    {
        if (data?.DailyGiftInfo is not { } info)
            return;
        _Bind();
        m_DailyGiftInfo = data;
        _sceneObject.Name = UIUtility.GetSortName(info.Slot);
        if (m_texitem.IsAlive())
        {
            m_texitem.SceneObject.SetActive(false);
            var rewards = RewardManager.Instance;
            m_Asset = rewards.GetRewardAssetID(info.ItemType, info.ItemID);
            rewards.GetRewardIcon(info.ItemType, info.ItemID, m_Asset, OnCallbackIcon, false);
        }
        if (m_labelQuestRewardCount.IsAlive())
            m_labelQuestRewardCount.Text = UIUtility.GetNumberChange(info.ItemValue);
        var state = data.StateType;
        if (m_labelQuestPoint.IsAlive())
        {
            m_labelQuestPoint.SceneObject.SetActive(state != CommonDefine.DailyGiftStateType.Collected);
            m_labelQuestPoint.Text = UIUtility.GetNumberChange(info.QuestPoint);
        }
        UtilRoutine.ClearRoutine(ref m_IdleRoutine, this);
        UITools.SetActive(m_objIdle, state == CommonDefine.DailyGiftStateType.TimeCheck);
        UITools.SetActive(m_objCollectable, state == CommonDefine.DailyGiftStateType.Collectable);
        UITools.SetActive(m_objCollected, state == CommonDefine.DailyGiftStateType.Collected);
        UITools.SetActive(m_objLock, state == CommonDefine.DailyGiftStateType.Lock);
        if (state == CommonDefine.DailyGiftStateType.TimeCheck && _activeInHierarchy)
            UtilRoutine.PlayRoutine(ref m_IdleRoutine, IdleRoutine(), this);
    }

    /// <summary>The gift's picture loaded.</summary>
    public void OnCallbackIcon(string name, TextureRef texture)
    {
        if (!m_texitem.IsAlive() || m_Asset.Length == 0 || !name.Contains(m_Asset, StringComparison.Ordinal))
            return;
        m_texitem.MainTexture = texture;
        m_texitem.SceneObject.SetActive(true);
    }

    /// <summary>A tap claims the gift when it may be taken; any other tap does nothing.</summary>
    public void OnClick(SceneObject go)
    {
        if (m_DailyGiftInfo is not { } gift || !QuestManager.Instance.IsDailyGiftCollectable(gift.DailyGiftSlot))
            return;
        GolfNetworkManager.Instance.SendRecvDailyGiftReq(gift.DailyGiftSlot);
        if (m_audioclipCollectable is not null)
            AudioManager.Instance.PlayAudioClip(m_audioclipCollectable, AudioType.Effect);
    }

    private IEnumerator IdleRoutine()
    {
        if (!m_labelIdleTime.IsAlive())
            yield break;
        while (QuestManager.Instance.NextGiftCollectableTimeSpan > TimeSpan.Zero)
        {
            m_labelIdleTime.Text = UIUtility.GetTimeString(QuestManager.Instance.NextGiftCollectableTimeSpan);
            yield return null;
        }
        m_IdleRoutine = null;
    }
}
