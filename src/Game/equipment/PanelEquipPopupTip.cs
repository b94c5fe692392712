using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>How a locked equipment slot opens: the trophies still missing, and the quest pass while a season offers it.</summary>
public class PanelEquipPopupTip : SceneBehaviourObject
{
    /// <summary>Closes the tip.</summary>
    public SceneObject? btnClose;

    /// <summary>Opens the quest pass.</summary>
    public SceneObject? btnGoToQuestPass;

    /// <summary>The text of the pass variant.</summary>
    public UILabel? labelDescQuestPassOn;

    /// <summary>The text of the plain variant.</summary>
    public UILabel? labelDescQuestPassOff;

    /// <summary>The variant offering the pass.</summary>
    public SceneObject? objQuestPassOn;

    /// <summary>The plain variant.</summary>
    public SceneObject? objQuestPassOff;

    private bool m_isWired;

    /// <summary>Shows the tip for a slot, or hides it.</summary>
    public void SetActive(bool isActive, int slotIndex)
    {
        if (!m_isWired)
        {
            m_isWired = true;
            ButtonEventUtility.SetSafeClickEvent(btnClose, _ => SetActive(false, 0));
            ButtonEventUtility.SetSafeClickEvent(btnGoToQuestPass, _ => UIPopupPanelManager.Instance.OpenQuest(Quests.PanelPopupQuestSystem.PopupQuestTypes.QuestPass));
        }
        _sceneObject.SetActive(isActive);
        if (!isActive)
            return;
        int season = (int)QuestManager.Instance.QuestPassSeasonState;
        bool passOn = CommonDefine.IsSlot3_OnOff && season is 1 or 2 or 5;
        UITools.SetActive(objQuestPassOn, passOn);
        UITools.SetActive(objQuestPassOff, !passOn);
        int missing = DataManager.Instance.GetRequireTrophyUnlockContent((int)Galloran.Shared.EUnlockContentType.EquipSlot, slotIndex) - GolfAccountManager.Instance.Trophy;
        if (missing >= 1)
            SafeUtility.SafeSetData(passOn ? labelDescQuestPassOn : labelDescQuestPassOff, LocalizeUtility.LocalizeFormat("2ndEquipSlotInfo", missing));
    }
}
