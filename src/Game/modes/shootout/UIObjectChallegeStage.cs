using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes.Shootout;

/// <summary>
/// One stage card of the challenge screen: the difficulty's stage picture, name and wind, the next reward to win,
/// the all-claimed mark and the gauge of a map download started from it.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class UIObjectChallegeStage : SceneBehaviourObject
{
    /// <summary>The items the reward line shows at most.</summary>
    public const int MAX_REWARD_VIEWCOUNT = 3;

    /// <summary>The built-in picture of a card without a stage row.</summary>
    public const string DEFAULT_STAGE_IMAGE = "DefaultObject/Stage/Bg_Stage";

    /// <summary>The stage picture.</summary>
    public UITexture? texStageImage;

    /// <summary>The stage's name.</summary>
    public UILabel? labelStageName;

    /// <summary>The stage's wind range.</summary>
    public UILabel? labelWind;

    /// <summary>The download gauge's root.</summary>
    public SceneObject? objGaugeRoot;

    /// <summary>The download gauge's fill.</summary>
    public UIProgressBar? sprGauge;

    /// <summary>The next reward to win.</summary>
    public UIObjectRewardLine? scriptReward;

    /// <summary>Shown when every reward of the difficulty is claimed.</summary>
    public SceneObject? objAllClaimed;

    /// <summary>The card's stage row; null without one.</summary>
    public CRefStage? m_targetstage;

    /// <summary>The card's stage; 0 without a row.</summary>
    public int StageID => m_targetstage?.stageID ?? 0;

    /// <summary>Fills the card for <paramref name="stage_id"/> with the next reward and the all-claimed mark.</summary>
    public void SetData(int stage_id, CShootOutChallengeRewardInfo? best_reward_data, bool is_all_claimed)
    {
        var data = DataManager.Instance;
        m_targetstage = data.GetGolfStageData(stage_id);
        if (m_targetstage is { } stage)
        {
            _Set(labelWind, string.Format(CultureInfo.CurrentUICulture, "{0} {1}~{2} {3}", LocalizeUtility.Localize("IngameUI_Wind"),
                stage.windMin, stage.windMax, LocalizeUtility.Localize("WindUnit_Name")));
            _Set(labelStageName, LocalizeUtility.Localize(stage.stageName));
            ResourceManager.GetStageImage(stage.stageEmblemAssetID, OnCallbackImage);
        }
        else
        {
            _Set(labelWind, string.Empty);
            _Set(labelStageName, string.Empty);
            if (texStageImage.IsAlive())
                texStageImage.MainTexture = ResourceManager.Load(DEFAULT_STAGE_IMAGE, true) as TextureRef;
        }
        if (best_reward_data is not null)
            scriptReward?.SetData(data.GetChestRef(EItemType.Chest, best_reward_data.ChestID), MAX_REWARD_VIEWCOUNT);
        else
            scriptReward?.Clear();
        UITools.SetActive(objAllClaimed, is_all_claimed);
    }

    /// <summary>Shows the gauge at 0.</summary>
    public void InitGauge()
    {
        if (sprGauge.IsAlive())
            sprGauge.Value = 0f;
        UITools.SetActive(objGaugeRoot, true);
    }

    /// <summary>The download's progress; at 1 the gauge goes.</summary>
    public void OnProgress(float rate)
    {
        if (sprGauge.IsAlive())
            sprGauge.Value = rate;
        if (rate < 1f)
            return;
        if (sprGauge.IsAlive())
            sprGauge.Value = 0f;
        UITools.SetActive(objGaugeRoot, false);
    }

    /// <summary>Forgets the stage, hides the gauge and the mark, clears the reward line.</summary>
    public void Clear()
    {
        m_targetstage = null;
        if (sprGauge.IsAlive())
            sprGauge.Value = 0f;
        UITools.SetActive(objGaugeRoot, false);
        UITools.SetActive(objAllClaimed, false);
        scriptReward?.Clear();
    }

    private void OnCallbackImage(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? image)
    {
        if (texStageImage.IsAlive() && image is TextureRef texture)
            texStageImage.MainTexture = texture;
    }

    private static void _Set(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
