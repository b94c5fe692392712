using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

// The screen's sub-tutorial hints: opening the second slot, pressing Equip on a better club, walking back home.
public partial class PanelEquip
{
    /// <summary>Hides the three equip-sequence hints.</summary>
    public void HideSubStep()
    {
        UITools.SetActive(m_objSubStep1, false);
        UITools.SetActive(m_objSubStep2, false);
        UITools.SetActive(m_objSubStep3, false);
    }

    /// <summary>Shows hint <paramref name="n"/> alone, while the Equip step is open and the list holds exactly two complete clubs.</summary>
    public void ShowSubStep(int n)
    {
        if (CommonDefine.IsTutorialSkip || GolfAccountManager.Instance.ValidCompleteSubTutorial(EFTUESubStep.ClickEquipButton) != 0)
            return;
        if (m_EquipClubList?.EquipableCount != 2)
            return;
        UITools.SetActive(m_objSubStep1, n == 1);
        UITools.SetActive(m_objSubStep2, n == 2);
        UITools.SetActive(m_objSubStep3, n == 3);
    }

    /// <summary>The Equip hint: on for a better club until the step is sent as done.</summary>
    public void SetEquipTutorial(bool isUpgrade, bool isSend)
    {
        if (CommonDefine.IsTutorialSkip)
            return;
        if (GolfAccountManager.Instance.ValidCompleteSubTutorial(EFTUESubStep.ClickEquipButton) != 0)
        {
            m_TutorialStep = EFTUESubStep.None;
        }
        else if (isSend && m_TutorialStep == EFTUESubStep.ClickEquipButton)
        {
            GolfNetworkManager.Instance.SendNotifyCompleteSubTutorial([(int)EFTUESubStep.ClickEquipButton]);
            m_TutorialStep = EFTUESubStep.None;
        }
        else
        {
            m_TutorialStep = isUpgrade ? EFTUESubStep.ClickEquipButton : EFTUESubStep.None;
        }
        UITools.SetActive(m_objEquipTutorial, m_TutorialStep == EFTUESubStep.ClickEquipButton);
        SafeUtility.SafeSetActive(m_objBetterItemPointer?.SceneObject, false);
    }

    /// <summary>The slot-opening hint: shown once while the account's step is OpenEquipSlot, ended by the next call.</summary>
    public void SetClubSlotOpenTutorial()
    {
        if (CommonDefine.IsTutorialSkip)
            return;
        var account = GolfAccountManager.Instance;
        if (account.CurrSubTutorialStep == EFTUESubStep.OpenEquipSlot)
        {
            if (m_TutorialStep == EFTUESubStep.OpenEquipSlot)
            {
                m_TutorialStep = EFTUESubStep.None;
                account.CurrSubTutorialStep = EFTUESubStep.None;
            }
            else
            {
                m_TutorialStep = EFTUESubStep.OpenEquipSlot;
                SafeUtility.SafeSetData(m_labelSlotOpen, LocalizeUtility.LocalizeFormat("ClubSlotOpenTutorial",
                    DataManager.Instance.GetRequireTrophyUnlockContent((int)EUnlockContentType.EquipSlot, 2)));
            }
        }
        UITools.SetActive(m_objTutorial, m_TutorialStep == EFTUESubStep.OpenEquipSlot);
    }

    /// <summary>The pointer at the better club, which stops the list from scrolling while it stands.</summary>
    public void SetBetterItemPorint()
    {
        if (m_EquipClubList is null || m_objBetterItemPointer is null || m_objSubStep1 is null)
            return;
        if (CommonDefine.IsTutorialSkip || GolfAccountManager.Instance.ValidCompleteSubTutorial(EFTUESubStep.ClickEquipButton) != 0)
        {
            m_objBetterItemPointer.SceneObject.SetActive(false);
            if (clubListScrollView is not null)
                clubListScrollView.Enabled = true;
            return;
        }
        if (m_EquipClubList.GetBetterItemTarget() is not { } target)
        {
            m_objBetterItemPointer.SceneObject.SetActive(false);
            return;
        }
        m_objBetterItemPointer.followObject = target;
        m_objBetterItemPointer.SceneObject.SetActive(true);
        m_objSubStep1.SetActive(true);
        if (clubListScrollView is not null)
            clubListScrollView.Enabled = false;
    }

    /// <summary>Reports the walk-back step done once enough stages were played.</summary>
    private void CheckEquipMenuMoveTutorial()
    {
        var account = GolfAccountManager.Instance;
        if (CommonDefine.IsTutorialSkip || account.ValidCompleteSubTutorial(EFTUESubStep.EquipMenuMove) != 0)
            return;
        if (account.GetStageTotalPlayCount() >= CommonDefine.EquipMenuPointerGuide)
            GolfNetworkManager.Instance.SendNotifyCompleteSubTutorial([(int)EFTUESubStep.EquipMenuMove]);
    }
}
