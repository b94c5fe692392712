using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Chests;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>One tier of the bonus road: its reward's picture, name and count, and whether it is locked, claimable or claimed.</summary>
/// <remarks>Main thread only. Missing widgets are skipped.</remarks>
public class UIObjectClanBonusRewardItem : ScriptComponent
{
    /// <summary>A tier's claim state for the player.</summary>
    public enum ClaimState
    {
        /// <summary>No tier.</summary>
        None = 0,

        /// <summary>The points do not reach it yet.</summary>
        Locked = 1,

        /// <summary>Reached and not claimed.</summary>
        Claimable = 2,

        /// <summary>Claimed.</summary>
        Claimed = 3,
    }

    /// <summary>The reward's picture.</summary>
    public UITexture? texImage;

    /// <summary>The reward's name.</summary>
    public UILabel? labelName;

    /// <summary>The reward's count.</summary>
    public UILabel? labelCount;

    /// <summary>The gender mark; may be absent.</summary>
    public UISprite? sprGender;

    /// <summary>The grade badge; may be absent.</summary>
    public UIEquipGradeObject? scriptGrade;

    /// <summary>Shown while locked.</summary>
    public SceneObject? objLocked;

    /// <summary>Shown while claimable.</summary>
    public SceneObject? objClaimable;

    /// <summary>Shown once claimed.</summary>
    public SceneObject? objClaimed;

    /// <summary>The asset id whose picture the row waits for.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The tier.</summary>
    public int m_TierID;

    /// <summary>The claim state shown.</summary>
    public ClaimState m_State;

    /// <summary>Told of a tap on the row.</summary>
    public Action<UIObjectClanBonusRewardItem>? m_callback;

    /// <summary>The reward shown; null for none.</summary>
    public CRewardInfo? Reward { get; private set; }

    /// <summary>The tier.</summary>
    public int TierID => m_TierID;

    /// <summary>The claim state shown.</summary>
    public ClaimState State => m_State;

    /// <inheritdoc />
    protected override void Wake() => ButtonEventUtility.SetSafeClickEvent(SceneObject, _ => m_callback?.Invoke(this));

    /// <summary>Shows the tier's reward in <paramref name="state"/>; without a reward the row is empty and its state None.</summary>
    public void SetData(int tier_id, CRewardInfo? reward, ClaimState state, Action<UIObjectClanBonusRewardItem>? callback)
    {
        SceneObject.SetActive(true);
        Reward = reward;
        if (reward is not null)
        {
            m_callback = callback;
            m_TierID = tier_id;
            UITools.SetActive(texImage?.SceneObject, true);
            RewardManager.Instance.GetRewardItemInfo(reward.ItemType, reward.ItemID, out string name, out string assetID, out _, out int grade, out byte gender);
            m_AssetID = assetID ?? string.Empty;
            if (string.IsNullOrEmpty(m_AssetID))
                RewardManager.Instance.GetDefaultRewardIcon(reward.ItemType, reward.ItemID, OnIcon, false);
            else
                RewardManager.Instance.GetRewardIcon(reward.ItemType, reward.ItemID, m_AssetID, OnIcon, false);
            if (sprGender.IsAlive())
            {
                sprGender.SceneObject.SetActive(gender != 0);
                if (gender != 0)
                    sprGender.SpriteName = UIUtility.GetGenderIconName((CommonDefine.GenderTypes)gender);
            }
            if (scriptGrade is not null)
            {
                scriptGrade.SceneObject.SetActive(grade != 0);
                if (grade != 0)
                    scriptGrade.SetGrade(grade, UIUtility.GetGradeName(grade), true);
            }
            Set(labelName, LocalizeUtility.Localize(name));
            Set(labelCount, "X" + UIUtility.GetNumberChange(reward.ItemValue));
        }
        else
        {
            UITools.SetActive(texImage?.SceneObject, false);
            Set(labelName, string.Empty);
            Set(labelCount, string.Empty);
            UITools.SetActive(sprGender?.SceneObject, false);
            UITools.SetActive(scriptGrade?.SceneObject, false);
            state = ClaimState.None;
        }
        UpdateClaimState(state);
    }

    /// <summary>Shows the marks of <paramref name="state"/>.</summary>
    public void UpdateClaimState(ClaimState state)
    {
        m_State = state;
        UITools.SetActive(objLocked, state == ClaimState.Locked);
        UITools.SetActive(objClaimable, state == ClaimState.Claimable);
        UITools.SetActive(objClaimed, state == ClaimState.Claimed);
    }

    /// <summary>Forgets the tier and hides the row.</summary>
    public void Clear()
    {
        m_AssetID = string.Empty;
        m_TierID = 0;
        m_callback = null;
        m_State = ClaimState.None;
        Reward = null;
        SceneObject.SetActive(false);
    }

    private void OnIcon(bool isDefault, string name, Assets.Bundles.AssetDefines.AssetObjectEnum type, object? obj)
    {
        // A late answer for an earlier reward of this row is not this reward's picture.
        if (obj is TextureRef texture && texImage.IsAlive() && (string.IsNullOrEmpty(m_AssetID) || (name ?? string.Empty).Contains(m_AssetID, StringComparison.Ordinal)))
            texImage.MainTexture = texture;
    }

    private static void Set(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
