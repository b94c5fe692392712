using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Costume;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

// The new player's hints on the tab bar: which one shows when, the steps reported on the way, and the two
// costume routines.
public partial class PanelMainLeft
{
    /// <summary>The root of every hint; each deciding operation leaves it showing exactly when a hint shows.</summary>
    public SceneObject? m_objTutorial;

    /// <summary>The hand on the play control.</summary>
    public SceneObject? m_StagePlayTutorial;

    /// <summary>The hand on the first chest.</summary>
    public SceneObject? m_ChestOpenTutorial;

    /// <summary>The hint on the second equipment slot.</summary>
    public SceneObject? m_ClubSlotOpenTutorial;

    /// <summary>The hand on the equipment tab.</summary>
    public SceneObject? m_EquipMenuMoveTutorial;

    /// <summary>The trophies the second equipment slot needs.</summary>
    public UILabel? m_labelClubSlotOpenTutorial;

    /// <summary>The hand on the shop tab.</summary>
    public SceneObject? m_objShopCostumeTutorial;

    /// <summary>Its message.</summary>
    public SceneObject? m_objShopCostumeTutorialMsg;

    /// <summary>The hand on the tutorial random box.</summary>
    public SceneObject? m_objShopRandomboxTutorial;

    /// <summary>The hand on the costume tab.</summary>
    public SceneObject? m_objMoveCostumeTutorial;

    /// <summary>Its message.</summary>
    public SceneObject? m_objMoveCostumeTutorialMsg;

    /// <summary>The hand on the Home tab.</summary>
    public SceneObject? m_objBackHomeTutorial;

    /// <summary>The way into the costume shop, first step.</summary>
    public SceneObject? m_costumeMoveTutorialStepOne;

    /// <summary>The way into the costume shop, second step.</summary>
    public SceneObject? m_costumeMoveTutorialStepTwo;

    /// <summary>Putting the costume on, first step.</summary>
    public SceneObject? m_costumeEquipTutorialStepOne;

    /// <summary>Putting the costume on, second step.</summary>
    public SceneObject? m_costumeEquipTutorialStepTwo;

    // One slot each: a second start replaces the first, and the move routine, which waits for the costume shop
    // to open, ends with the hints instead of waiting for good.
    private IEnumerator? m_MoveCostumeRoutine;
    private IEnumerator? m_EquipCostumeRoutine;

    /// <summary>The move-costume routine is running.</summary>
    public bool IsMoveCostumeTutorialRunning => m_MoveCostumeRoutine is not null;

    /// <summary>The equip-costume routine is running.</summary>
    public bool IsEquipCostumeTutorialRunning => m_EquipCostumeRoutine is not null;

    private static GolfAccountManager Account => GolfAccountManager.Instance;

    private static bool IsNext(EFTUEStep step) => Account.ValidCompleteMainTutorial(step, true) == 0;

    /// <summary>Decides the Home screen's hint and reports the steps passed on the way; true when a hint shows.</summary>
    public bool SetHomeTutorial()
    {
        HideTutorial();
        var account = Account;
        account.CurrSubTutorialStep = EFTUESubStep.None;
        bool costume = CommonDefine.IsCostumeTutorialOnOff;
        bool result;
        if (IsNext(EFTUEStep.StageOneClear))
        {
            if (account.GetStagePlayCount(1) == 0)
            {
                if (account.ValidCompleteSubTutorial(EFTUESubStep.ClickEquipButton) == 1)
                    ShowStagePlayTutorialHandIndicator();
                result = true;
            }
            else
            {
                GolfNetworkManager.Instance.SendCompleteTutorialReq(costume ? EFTUEStep.StageOneClear : EFTUEStep.TutorialOneStepComplete, false);
                result = costume && CostumeBoxHint();
            }
        }
        else if (costume && IsNext(EFTUEStep.ShopCostumeBox))
        {
            result = CostumeBoxHint();
        }
        else if (costume && (IsNext(EFTUEStep.MoveCostume) || IsNext(EFTUEStep.EquipCostume)))
        {
            return SetShopTutorial();
        }
        else if (account.ValidCompleteMainTutorial(EFTUEStep.UnlockChest, false) != 0)
        {
            result = EquipSlotHints(account);
        }
        else if (PanelMain.GetSlotVictoryChestInfo(1) is not null)
        {
            UITools.SetActive(m_ChestOpenTutorial, true);
            result = true;
        }
        else
        {
            GolfNetworkManager.Instance.SendCompleteTutorialReq(EFTUEStep.UnlockChest, false);
            result = false;
        }
        UITools.SetActive(m_objTutorial, result);
        return result;
    }

    /// <summary>Decides the stage selection's hint after the first match; true when a hint shows.</summary>
    public bool SetSelectStageTutorial()
    {
        HideTutorial();
        bool result = false;
        var account = Account;
        int plays = account.GetStagePlayCount(1);
        if (account.ValidCompleteMainTutorial(EFTUEStep.StageOneClear, false) == 0
            && PhaseManager.Instance.IsLastPhaseInGame(false, true) && plays >= 1)
        {
            bool costume = CommonDefine.IsCostumeTutorialOnOff;
            if (plays == 1 && ShopManager.Instance.IsTutorialRandomBox && costume)
            {
                UITools.SetActive(m_objShopCostumeTutorial, true);
                UITools.SetActive(m_objShopCostumeTutorialMsg, true);
                result = true;
            }
            GolfNetworkManager.Instance.SendCompleteTutorialReq(costume ? EFTUEStep.StageOneClear : EFTUEStep.TutorialOneStepComplete, false);
        }
        UITools.SetActive(m_objTutorial, result);
        return result;
    }

    /// <summary>Decides the shop's hint for the costume steps; true when a hint shows.</summary>
    public bool SetShopTutorial()
    {
        HideTutorial();
        bool result = false;
        if (CommonDefine.IsCostumeTutorialOnOff)
        {
            if (IsNext(EFTUEStep.ShopCostumeBox))
            {
                result = ShopManager.Instance.IsTutorialRandomBox;
                UITools.SetActive(m_objShopRandomboxTutorial, result);
            }
            else if (IsNext(EFTUEStep.MoveCostume) || IsNext(EFTUEStep.EquipCostume))
            {
                bool move = IsNext(EFTUEStep.MoveCostume);
                result = CostumeTutorialApplies();
                if (result)
                {
                    UITools.SetActive(m_objMoveCostumeTutorial, true);
                    UITools.SetActive(m_objMoveCostumeTutorialMsg, true);
                }
                if (move || !result)
                    GolfNetworkManager.Instance.SendCompleteTutorialReq(result ? EFTUEStep.MoveCostume : EFTUEStep.TutorialOneStepComplete, true);
            }
        }
        UITools.SetActive(m_objTutorial, result);
        return result;
    }

    /// <summary>Hides the root and every hint, and ends the move-costume routine.</summary>
    public void HideTutorial()
    {
        UtilRoutine.ClearRoutine(ref m_MoveCostumeRoutine, this);
        foreach (var obj in HintObjects())
            UITools.SetActive(obj, false);
        if (m_labelClubSlotOpenTutorial.IsAlive())
            m_labelClubSlotOpenTutorial.SceneObject.SetActive(false);
    }

    /// <summary>Shows the hand on the play control.</summary>
    public void ShowStagePlayTutorialHandIndicator() => UITools.SetActive(m_StagePlayTutorial, true);

    /// <summary>Shows the hints on the second equipment slot and the equipment tab.</summary>
    public void StartInitialEquipSubTutorial()
    {
        UITools.SetActive(m_ClubSlotOpenTutorial, true);
        UITools.SetActive(m_EquipMenuMoveTutorial, true);
    }

    /// <summary>Starts the routine that leads from the locker room into its costume shop.</summary>
    public void SetMoveCostumeTutorial() => UtilRoutine.PlayRoutine(ref m_MoveCostumeRoutine, SetMoveCostumeTutorialRoutine(), this);

    /// <summary>Hides both move-costume steps and the root, once the random box's own hint has taken over.</summary>
    public void FinishShopMoveTutorial()
    {
        if (!m_costumeMoveTutorialStepOne.IsAlive() || !m_costumeMoveTutorialStepTwo.IsAlive() || !m_objTutorial.IsAlive())
            return;
        m_costumeMoveTutorialStepOne.SetActive(false);
        m_costumeMoveTutorialStepTwo.SetActive(false);
        m_objTutorial.SetActive(false);
    }

    /// <summary>Starts the routine that leads to putting the won costume on.</summary>
    public void StartEquipCostumeTutorial() => UtilRoutine.PlayRoutine(ref m_EquipCostumeRoutine, EquipCostumeTutorialRoutine(), this);

    /// <summary>Shows the root and the second equip-costume step.</summary>
    public void ActivateCostumeEquipTutorialStepTwo()
    {
        UITools.SetActive(m_objTutorial, true);
        UITools.SetActive(m_costumeEquipTutorialStepTwo, true);
    }

    /// <summary>Ends the costume steps: reports the whole first tutorial done and points back home.</summary>
    public void FinishEquipCostumeTutorial()
    {
        UITools.SetActive(m_costumeEquipTutorialStepTwo, false);
        GolfNetworkManager.Instance.SendCompleteTutorialReq(EFTUEStep.TutorialOneStepComplete, true);
        ShowBackHomeTutorial();
    }

    /// <summary>Shows the root and the hand on the Home tab.</summary>
    public void ShowBackHomeTutorial()
    {
        UITools.SetActive(m_objTutorial, true);
        UITools.SetActive(m_objBackHomeTutorial, true);
    }

    private IEnumerator SetMoveCostumeTutorialRoutine()
    {
        UITools.SetActive(m_objTutorial, true);
        var shop = TemplateManager.panelCostume?.uIShopCostume;
        if (!m_costumeMoveTutorialStepOne.IsAlive() || !m_costumeMoveTutorialStepTwo.IsAlive() || !shop.IsAlive())
        {
            m_MoveCostumeRoutine = null;
            yield break;
        }
        m_costumeMoveTutorialStepOne.SetActive(true);
        while (!shop.IsAlive() || !shop.ActiveInHierarchy)
        {
            yield return null;
            if (!shop.IsAlive())
            {
                m_MoveCostumeRoutine = null;
                yield break;
            }
        }
        m_costumeMoveTutorialStepOne.SetActive(false);
        m_costumeMoveTutorialStepTwo.SetActive(true);
        m_MoveCostumeRoutine = null;
    }

    private IEnumerator EquipCostumeTutorialRoutine()
    {
        UITools.SetActive(m_objTutorial, true);
        CostumeManager.Instance.SetCostumeItem();
        var costume = TemplateManager.panelCostume;
        costume?.RefreshCostumeSubMenu();
        UITools.SetActive(m_costumeEquipTutorialStepOne, true);
        while (costume?.uIShopCostume is { } shop && shop.IsAlive() && shop.ActiveInHierarchy)
            yield return null;
        UITools.SetActive(m_costumeEquipTutorialStepOne, false);
        if (CostumeTutorialApplies())
            UITools.SetActive(m_costumeEquipTutorialStepTwo, true);
        GolfNetworkManager.Instance.SendCompleteTutorialReq(EFTUEStep.MoveCostume, true);
        m_EquipCostumeRoutine = null;
    }

    private static bool CostumeTutorialApplies() => Account.ValidCostumeTutorial((int)ECostumePart.Cap, Account.GenderType);

    // The tutorial random box still waits: point the way to the shop.
    private bool CostumeBoxHint()
    {
        if (!ShopManager.Instance.IsTutorialRandomBox)
            return false;
        UITools.SetActive(m_objMoveCostumeTutorial, true);
        UITools.SetActive(m_objShopCostumeTutorialMsg, true);
        return true;
    }

    // After the first chest: the play hand while stage 1 is new, then the second equipment slot until it is seen.
    private bool EquipSlotHints(GolfAccountManager account)
    {
        if (account.GetStagePlayCount(1) <= 1 && account.ValidCompleteMainTutorial(EFTUEStep.TutorialOneStepComplete, true) == 1)
        {
            ShowStagePlayTutorialHandIndicator();
            return true;
        }
        if (!account.IsAbleClubSlot2 || account.ValidCompleteSubTutorial(EFTUESubStep.OpenEquipSlot) != 0)
            return false;
        if (CommonDefine.IsSlot3_OnOff && QuestManager.Instance.IsPremiumActivation)
        {
            RecordOpenEquipSlot(account);
            return false;
        }
        UITools.SetActive(m_ClubSlotOpenTutorial, true);
        UITools.SetActive(m_EquipMenuMoveTutorial, true);
        // Without a career entry for the slot there is no trophy count to name (the lookup answers -1).
        int trophies = DataManager.Instance.GetRequireTrophyUnlockContent((int)EUnlockContentType.EquipSlot, 2);
        if (m_labelClubSlotOpenTutorial.IsAlive())
        {
            m_labelClubSlotOpenTutorial.SceneObject.SetActive(trophies >= 0);
            m_labelClubSlotOpenTutorial.Text = trophies >= 0 ? LocalizeUtility.LocalizeFormat("ClubSlotOpenTutorial", UIUtility.GetNumberChange(trophies)) : string.Empty;
        }
        RecordOpenEquipSlot(account);
        return true;
    }

    private static void RecordOpenEquipSlot(GolfAccountManager account)
    {
        account.CurrSubTutorialStep = EFTUESubStep.OpenEquipSlot;
        GolfNetworkManager.Instance.SendNotifyCompleteSubTutorial([(int)EFTUESubStep.OpenEquipSlot]);
    }

    private IEnumerable<SceneObject?> HintObjects()
    {
        yield return m_objTutorial;
        yield return m_StagePlayTutorial;
        yield return m_ChestOpenTutorial;
        yield return m_ClubSlotOpenTutorial;
        yield return m_EquipMenuMoveTutorial;
        yield return m_objShopCostumeTutorial;
        yield return m_objShopCostumeTutorialMsg;
        yield return m_objShopRandomboxTutorial;
        yield return m_objMoveCostumeTutorial;
        yield return m_objMoveCostumeTutorialMsg;
        yield return m_objBackHomeTutorial;
        yield return m_costumeMoveTutorialStepOne;
        yield return m_costumeMoveTutorialStepTwo;
        yield return m_costumeEquipTutorialStepOne;
        yield return m_costumeEquipTutorialStepTwo;
    }
}
