using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>A bar of level buttons laid out for a number of levels; it preselects the last level the player may enter.</summary>
public class UITournamentSelectLevelTap : SceneBehaviourObject
{
    /// <summary>One button per level, in level order.</summary>
    public List<UITournamentSelectLevelTapSlot> listSlot = [];

    /// <summary>Told when the selection changes.</summary>
    public Action? ChangeSelectLevelCallback;

    /// <summary>The selected level; None when nothing is selected.</summary>
    public CommonDefine.TournamentLevelType m_selectLevelType;

    private UITournamentSelectLevelTapSlot? _Selected => listSlot.Find(s => s.IsAlive() && s.m_levelType == m_selectLevelType && m_selectLevelType != CommonDefine.TournamentLevelType.None);

    /// <summary>The selected level's rewards, or null.</summary>
    public List<CRefTournamentReward>? GetRewards => _Selected?.GetRewards;

    /// <summary>The selected level's row, or null.</summary>
    public CRefTournamentLevel? GetInfo => _Selected?.GetInfo;

    /// <summary>The player may enter the selected level.</summary>
    public bool IsEntryFeePass => _Selected?.IsEntryFeePass ?? false;

    /// <summary>The selected level.</summary>
    public CommonDefine.TournamentLevelType GetSelectLevel => m_selectLevelType;

    /// <summary>
    /// Fills the buttons with <paramref name="listInfo"/>, walking from the last level to the first so that the last one
    /// the player may enter is preselected; levels beyond the bar's buttons are left out.
    /// </summary>
    public void SetInfo(List<CRefTournamentLevel> listInfo, Action? callback)
    {
        ChangeSelectLevelCallback = callback;
        m_selectLevelType = CommonDefine.TournamentLevelType.None;
        var tournament = TournamentManager.Instance;
        for (int i = Math.Min(listInfo.Count, listSlot.Count) - 1; i >= 0; i--)
        {
            var level = listInfo[i];
            bool isPass = tournament.IsLevelEntryFeePass(level);
            bool isDefault = isPass && m_selectLevelType == CommonDefine.TournamentLevelType.None;
            if (isDefault)
                m_selectLevelType = (CommonDefine.TournamentLevelType)level.levelID;
            listSlot[i].SetInfo(level, isPass, isDefault, BtnCallback);
        }
    }

    /// <summary>A level button was clicked: it becomes the selection.</summary>
    public void BtnCallback(CommonDefine.TournamentLevelType type)
    {
        m_selectLevelType = type;
        foreach (var slot in listSlot)
            slot.SetOnOff(type);
        ChangeSelectLevelCallback?.Invoke();
    }

    /// <summary>Shows or hides the bar when its state differs.</summary>
    public void TapSetActive(bool isActive)
    {
        if (SceneObject.ActiveSelf != isActive)
            SceneObject.SetActive(isActive);
    }
}
