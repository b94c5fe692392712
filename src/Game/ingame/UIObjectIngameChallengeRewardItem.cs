using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Chests;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.InGame;

/// <summary>One reward row of the in-match shoot-out overlay: its distance range and chest, lit while the ball is inside the range.</summary>
/// <remarks>Main thread only.</remarks>
public class UIObjectIngameChallengeRewardItem : SceneBehaviourObject
{
    /// <summary>The clip of a row the ball entered.</summary>
    public const string LIGHT_ON = "SOC_SlotLightOn";

    /// <summary>The clip of a row the ball left.</summary>
    public const string LIGHT_OFF = "SOC_SlotLightOff";

    /// <summary>The clip of the row won.</summary>
    public const string NOTI = "SOC_SlotNoti";

    /// <summary>A row's light.</summary>
    public enum State
    {
        /// <summary>Not lit yet.</summary>
        None = 0,

        /// <summary>The ball is inside the range.</summary>
        On = 1,

        /// <summary>The ball left the range.</summary>
        Off = 2,
    }

    /// <summary>The range text.</summary>
    public UILabel? labelDistance;

    /// <summary>The chest's icon.</summary>
    public UITexture? texImage;

    /// <summary>The row's clips, played also while the game is paused.</summary>
    public AnimationUnscaled? scriptAni;

    /// <summary>The icon asked for; empty when clear.</summary>
    public string m_assetID = string.Empty;

    /// <summary>The row's light.</summary>
    public State m_state;

    /// <summary>Near end of the range, inclusive.</summary>
    public float m_min;

    /// <summary>Far end of the range, inclusive.</summary>
    public float m_max;

    /// <summary>The reward of the row; 0 when clear.</summary>
    public int m_rewardID;

    /// <summary>Shows the row for a reward, its range and its chest.</summary>
    public void SetData(int reward_id, float min, float max, CRefChest chestinfo)
    {
        ArgumentNullException.ThrowIfNull(chestinfo);
        SceneObject.SetActive(true);
        (m_min, m_max, m_rewardID) = (min, max, reward_id);
        if (labelDistance.IsAlive())
        {
            labelDistance.Text = Math.Abs(max - min) < float.Epsilon
                ? string.Format(CultureInfo.CurrentUICulture, "[00e235]{0:0.#}[-]", min)
                : string.Format(CultureInfo.CurrentUICulture, "[ff0000]{0:0.#}[-]~[00e235]{1:0.#}[-]", min, max);
        }
        m_state = State.None;
        scriptAni?.Reset(LIGHT_ON);
        m_assetID = chestinfo.chestIconID ?? string.Empty;
        if (m_assetID.Length > 0)
            RewardManager.Instance.GetRewardIcon(EItemType.VariationChest, chestinfo.chestID, m_assetID, OnCallbackIcon, false);
    }

    /// <summary>The row's light for the ball at <paramref name="dist"/>: on when it enters the range (bounds inside), off when it leaves.</summary>
    public void UpdateDistance(float dist)
    {
        if (dist < m_min || dist > m_max)
        {
            if (m_state == State.On)
                _Play(LIGHT_OFF);
            m_state = State.Off;
            return;
        }
        if (m_state is State.None or State.Off)
            _Play(LIGHT_ON);
        m_state = State.On;
    }

    /// <summary>The judged result: the won row notifies, a lit other row goes off, every other row is off.</summary>
    public void ShowResult(int won_id)
    {
        if (m_rewardID == won_id)
        {
            _Play(NOTI);
            return;
        }
        if (m_state == State.On)
            _Play(LIGHT_OFF);
        m_state = State.Off;
    }

    /// <summary>No icon, no reward, unlit and hidden.</summary>
    public void Clear()
    {
        if (texImage.IsAlive())
            texImage.MainTexture = null;
        m_assetID = string.Empty;
        m_rewardID = 0;
        m_state = State.None;
        scriptAni?.Reset(LIGHT_ON);
        SceneObject.SetActive(false);
    }

    private void _Play(string clip) => scriptAni?.Play(clip);

    private void OnCallbackIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (obj is TextureRef texture && texImage.IsAlive() && !string.IsNullOrEmpty(name) && name == m_assetID)
            texImage.MainTexture = texture;
    }
}
