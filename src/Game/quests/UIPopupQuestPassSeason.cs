using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Quests;

/// <summary>The new-season popup over the quest pass page: the season's number and title, closed by OK or close.</summary>
public class UIPopupQuestPassSeason : SceneBehaviourObject
{
    /// <summary>The buttons.</summary>
    public SceneObject? m_btnClose, m_btnOK;

    /// <summary>The season number and the season title.</summary>
    public UILabel? m_labelSubTitle, m_labelSeasonName;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnOK, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClickFunction);
    }

    /// <summary>Shows or hides the popup; shown, it names the season ("NULL" for a title without a translation).</summary>
    public override void SetActive(bool state)
    {
        base.SetActive(state);
        if (!state)
            return;
        SafeUtility.SafeSetData(m_labelSubTitle, LocalizeUtility.LocalizeFormat("QuestPass_SeasonNum", QuestManager.Instance.QuestPassSeasonNum));
        string first = LocalizeUtility.Localize(DataManager.Instance.GetQuestPassConfig<string>("QuestPass_SeasonName"));
        SafeUtility.SafeSetData(m_labelSeasonName, string.IsNullOrEmpty(first) ? "NULL" : LocalizeUtility.Localize(first));
    }

    /// <summary>Both buttons hide the popup.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnClose || go == m_btnOK)
            SetActive(false);
    }
}
