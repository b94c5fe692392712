using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Quests;

/// <summary>
/// The quest progress toast under the lobby and the result screen: for each quest the manager queued, oldest first,
/// its intro shows the description and rewards, the gauge fills from the old count to the new one in one second, and
/// its outro plays; it waits while any popup is open.
/// </summary>
/// <remarks>Main thread only. Its routine lives while the panel is open.</remarks>
public class PanelQuestNoti : UIPopupPanel
{
    /// <summary>Seconds the gauge takes from the old count to the new one.</summary>
    public const float FillSeconds = 1f;

    /// <summary>The toast's background.</summary>
    public SceneObject? m_objBack;

    /// <summary>The toast's contents.</summary>
    public SceneObject? m_objContents;

    /// <summary>The gauge block.</summary>
    public SceneObject? m_objUncomplete;

    /// <summary>The gauge.</summary>
    public UIProgressBar? spriteGauge;

    /// <summary>The gauge's text.</summary>
    public UILabel? labelGauge;

    /// <summary>The complete block.</summary>
    public SceneObject? m_objComplete;

    /// <summary>The quest's description.</summary>
    public UILabel? labelDesc;

    /// <summary>The item reward's picture.</summary>
    public UITexture? leftRewardTexture;

    /// <summary>The item reward's amount.</summary>
    public UILabel? leftRewardAmount;

    /// <summary>The quest-point reward.</summary>
    public UILabel? rightRewardAmount;

    /// <summary>The intro clip.</summary>
    public AnimationClip? m_AniIntroClip;

    /// <summary>The outro clip.</summary>
    public AnimationClip? m_AniOuttroClip;

    /// <summary>The step shown.</summary>
    public CommonDefine.PopupNotiStep m_CurrStep;

    /// <summary>The entry shown.</summary>
    public QuestData? m_QuestData;

    private string m_RewardAsset = "";
    private IEnumerator? m_UpdateRoutine;

    private ClipPlayer? Clips => _sceneObject.GetComponent<ClipPlayer>();

    // Where the template stands the toast on the lobby, kept once the toast was first moved elsewhere.
    private System.Numerics.Vector3? m_lobbyPlace;

    /// <summary>
    /// Stands the toast at <paramref name="place"/>'s position, a spot of the screen it opens under that covers none of
    /// that screen's controls; without one, at the lobby's spot its template gives.
    /// </summary>
    public void PlaceToast(Transform? place)
    {
        var toast = m_objBack.IsAlive() ? m_objBack.Transform.Parent : null;
        if (toast is null)
            return;
        m_lobbyPlace ??= toast.LocalPosition;
        toast.LocalPosition = place is not null ? place.LocalPosition : m_lobbyPlace.Value;
    }

    /// <summary>Starts from nothing shown and waits for an entry.</summary>
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        InitStep();
        UtilRoutine.PlayRoutine(ref m_UpdateRoutine, UpdateRoutine(), this);
    }

    /// <summary>Step None, nothing shown, the intro's first frame posed.</summary>
    public void InitStep()
    {
        m_CurrStep = CommonDefine.PopupNotiStep.None;
        UITools.SetActive(m_objBack, false);
        UITools.SetActive(m_objContents, false);
        if (m_AniIntroClip is not null)
            InitAnimation(m_AniIntroClip, 0f);
    }

    private IEnumerator UpdateRoutine()
    {
        var clips = Clips;
        if (clips is null || m_AniIntroClip is null || m_AniOuttroClip is null)
            yield break;
        while (true)
        {
            switch (m_CurrStep)
            {
                case CommonDefine.PopupNotiStep.Outtro:
                    if (!clips.IsPlaying)
                        InitStep();
                    break;
                case CommonDefine.PopupNotiStep.None:
                    if (QuestManager.Instance.GetQueueProgressQuestCount > 0)
                    {
                        SetIntro();
                        yield return null;
                    }
                    break;
                case CommonDefine.PopupNotiStep.Intro:
                    if (!clips.IsPlaying)
                    {
                        if (m_QuestData is { } data && spriteGauge.IsAlive() && labelGauge.IsAlive())
                        {
                            int dest = data.QuestDestValue;
                            float t = 0f;
                            while (true)
                            {
                                t = Math.Min(1f, t + Host.Time.DeltaTime);
                                float value = data.QuestPrevValue + (data.QuestValue - data.QuestPrevValue) * t;
                                spriteGauge.Value = QuestGauge.Fill(value, dest);
                                labelGauge.Text = Utility.SafeStringFormat("{0}/{1}", (int)value, dest);
                                if (t >= 1f)
                                    break;
                                yield return null;
                            }
                        }
                        SetOuttro();
                    }
                    break;
            }
            yield return new WaitSeconds(0.1f);
        }
    }

    /// <summary>Takes the next entry and plays the intro; waits while a popup is open.</summary>
    public void SetIntro()
    {
        if (UIPopupPanelManager.Instance.IsOpenPanelPopup)
            return;
        m_QuestData = QuestManager.Instance.DeQueueProgressQuest;
        if (m_QuestData is null)
            return;
        m_CurrStep = CommonDefine.PopupNotiStep.Intro;
        SetQuestData();
        Clips?.Play(m_AniIntroClip!.Name);
    }

    /// <summary>Fills the toast from the entry: the gauge at the old count, the description and rewards from its row.</summary>
    public void SetQuestData()
    {
        if (m_QuestData is not { } data)
            return;
        UITools.SetActive(m_objBack, true);
        UITools.SetActive(m_objContents, true);
        UITools.SetActive(m_objComplete, false);
        if (m_objUncomplete.IsAlive() && spriteGauge.IsAlive() && labelGauge.IsAlive())
        {
            m_objUncomplete.SetActive(true);
            spriteGauge.Value = QuestGauge.Fill(data.QuestPrevValue, data.QuestDestValue);
            labelGauge.Text = Utility.SafeStringFormat("{0}/{1}", data.QuestPrevValue, data.QuestDestValue);
        }
        if (data.RefQuest is not { } row)
        {
            // A quest without its row shows its gauge alone.
            if (labelDesc.IsAlive())
                labelDesc.Text = "";
            if (leftRewardAmount.IsAlive())
                leftRewardAmount.Text = "";
            if (rightRewardAmount.IsAlive())
                rightRewardAmount.Text = "";
            UITools.SetActive(leftRewardTexture?.SceneObject, false);
            return;
        }
        var rewards = RewardManager.Instance;
        UITools.SetActive(leftRewardTexture?.SceneObject, false);
        m_RewardAsset = rewards.GetRewardAssetID((EItemType)row.rewardType, row.rewardKey);
        rewards.GetRewardIcon((EItemType)row.rewardType, row.rewardKey, m_RewardAsset, OnCallbackIcon, false);
        if (rightRewardAmount.IsAlive())
            rightRewardAmount.Text = UIUtility.GetNumberChange(row.rewardQuestPoint);
        if (leftRewardAmount.IsAlive())
            leftRewardAmount.Text = UIUtility.GetNumberChange(row.rewardAmount);
        if (labelDesc.IsAlive())
            labelDesc.Text = QuestListSlot.Describe(row, data.AllowStageIDs);
    }

    /// <summary>Plays the outro.</summary>
    public void SetOuttro()
    {
        m_CurrStep = CommonDefine.PopupNotiStep.Outtro;
        Clips?.Play(m_AniOuttroClip!.Name);
    }

    /// <summary>Switches to the complete block; for a clip's event.</summary>
    public void OnFullCharge()
    {
        UITools.SetActive(m_objUncomplete, false);
        UITools.SetActive(m_objComplete, true);
    }

    /// <summary>The item reward's picture loaded.</summary>
    public void OnCallbackIcon(string name, TextureRef texture)
    {
        if (!leftRewardTexture.IsAlive() || m_RewardAsset.Length == 0 || !name.Contains(m_RewardAsset, StringComparison.Ordinal))
            return;
        leftRewardTexture.MainTexture = texture;
        leftRewardTexture.SceneObject.SetActive(true);
    }
}
