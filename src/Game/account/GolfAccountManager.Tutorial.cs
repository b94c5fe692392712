using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Account;

// Tutorial progress: the main steps and the sub-steps the server records, the device's copy of them, and the
// scripted action that follows a confirmed main step.
public sealed partial class GolfAccountManager
{
    private const string KeyTutorialMain = "tutorialmain";
    private const string KeyTutorialSub = "tutorialsub";
    private const int MainTutorialOff = int.MaxValue;
    private const byte SubTutorialOff = 255;

    private EFTUEStep m_TutorialStep;
    private readonly List<int> m_listSubTutorialStep = [];
    private EFTUESubStep m_CurrSubTutorialStep = EFTUESubStep.None;

    /// <summary>The training tutorial's current step; written and read by the in-match tutorial screens.</summary>
    public EFTUEStep m_TrainTutorialStep;

    /// <summary>The highest completed main step; the setter only raises it, and stores what it takes.</summary>
    public EFTUEStep TutorialStep
    {
        get => m_TutorialStep;
        set
        {
            if (value <= m_TutorialStep)
                return;
            m_TutorialStep = value;
            StoreInt(KeyTutorialMain, (int)value);
        }
    }

    public EFTUEStep TrainTutorialStep
    {
        get => m_TrainTutorialStep;
        set => m_TrainTutorialStep = value;
    }

    /// <summary>The sub-step a lobby or equipment screen is showing now.</summary>
    public EFTUESubStep CurrSubTutorialStep
    {
        get => m_CurrSubTutorialStep;
        set => m_CurrSubTutorialStep = value;
    }

    /// <summary>The recorded sub-steps, in the order recorded.</summary>
    public IReadOnlyList<int> SubTutorialSteps => m_listSubTutorialStep;

    public int ValidCompleteMainTutorial(EFTUEStep step, bool isPrevCheck) => ValidCompleteMainTutorial((int)step, isPrevCheck);

    /// <summary>
    /// 2147483647 with tutorials off; 1 when the step is done; otherwise 0 (with <paramref name="isPrevCheck"/>: 0
    /// only when the step is the next one due, -1 when the player is further behind).
    /// </summary>
    public int ValidCompleteMainTutorial(int step, bool isPrevCheck)
    {
        if (!CommonDefine.TutorialOnOff)
            return MainTutorialOff;
        if ((int)m_TutorialStep >= step)
            return 1;
        if (isPrevCheck)
            return (int)m_TutorialStep == step - 1 ? 0 : -1;
        return 0;
    }

    public byte ValidCompleteSubTutorial(EFTUESubStep step) => ValidCompleteSubTutorial((int)step);

    /// <summary>255 with tutorials off, 1 when the sub-step is recorded, 0 when not.</summary>
    public byte ValidCompleteSubTutorial(int step)
    {
        if (!CommonDefine.TutorialOnOff)
            return SubTutorialOff;
        return m_listSubTutorialStep.Contains(step) ? (byte)1 : (byte)0;
    }

    /// <summary>Records, in memory, each sub-step of <paramref name="list"/> not recorded yet.</summary>
    public void AddSubTutorial(List<int>? list)
    {
        if (list is null)
            return;
        foreach (int step in list)
        {
            if (!m_listSubTutorialStep.Contains(step))
                m_listSubTutorialStep.Add(step);
        }
    }

    /// <summary>Records the sub-steps and stores every recorded one.</summary>
    public void SaveSubTutorialData(List<int>? list)
    {
        if (list is not { Count: > 0 })
            return;
        AddSubTutorial(list);
        StoreString(KeyTutorialSub, StoredIdList.JoinTerminated(m_listSubTutorialStep));
    }

    /// <summary>Reads the device's copy of the main step and the sub-steps.</summary>
    public void LoadTutorialData()
    {
        m_TutorialStep = (EFTUEStep)m_Settings.GetInt(KeyTutorialMain);
        m_listSubTutorialStep.Clear();
        string text = m_Settings.GetString(KeyTutorialSub);
        if (text.Length == 0)
            return;
        var steps = StoredIdList.Parse(text, out bool hasPieces);
        if (!hasPieces)
        {
            StoreString(KeyTutorialSub, string.Empty);
            return;
        }
        AddSubTutorial(steps);
    }

    /// <summary>Drops the device's tutorial progress (another player's data, or a fresh start).</summary>
    public void InitTutorialData()
    {
        m_TutorialStep = EFTUEStep.None;
        m_listSubTutorialStep.Clear();
        m_Settings.SetInt(KeyTutorialMain, 0);
        StoreString(KeyTutorialSub, string.Empty);
    }

    /// <summary>
    /// The tutorial notice. The first one since login reconciles the device's copy with the server's: the main step
    /// rises to the server's, and sub-steps seen only on the device are reported, so both sides end with the union.
    /// Later notices only raise the step and add sub-steps.
    /// </summary>
    public void SetTutorialInfo(GS2CProtocolData.CNotifyTutorialInfo? info)
    {
        if (info is null)
            return;
        if (m_isTutorialInfo)
        {
            TutorialStep = (EFTUEStep)info.StepID;
            AddSubTutorial(info.SubStepIDs);
            return;
        }

        m_isTutorialInfo = true;
        LoadTutorialData();
        // A device step ahead of the server's can only be AgreePolicy here, which the login has just sent; the
        // server records it from that request, so nothing more is reported.
        TutorialStep = (EFTUEStep)info.StepID;

        var onlyLocal = info.SubStepIDs is null
            ? new List<int>(m_listSubTutorialStep)
            : m_listSubTutorialStep.Where(step => !info.SubStepIDs.Contains(step)).ToList();
        AddSubTutorial(info.SubStepIDs);
        if (onlyLocal.Count > 0)
            NotifyCompleteSubTutorial(onlyLocal);
    }

    /// <summary>The server confirmed a main step: start what follows it. Acted on whatever the reply's error code.</summary>
    public void NextMainTutorial(GS2CProtocolData.CCompleteTutorialAck? ack, bool isTutorialDefence)
    {
        if (ack is null || !CommonDefine.TutorialOnOff)
            return;
        switch ((EFTUEStep)ack.StepID)
        {
            case EFTUEStep.ShotTutorial:
                GameClear(true);
                if (DetailServices.LoadTutorialAIMatching())
                {
                    if (DetailServices.CurrentPhase != CommonDefine.Phase.GolfReady)
                        DetailServices.MovePhaseGolfReady(CommonDefine.MatchTypes.OneVsOne);
                }
                else if (DetailServices.CurrentPhase != CommonDefine.Phase.GolfMain)
                {
                    DetailServices.MovePhaseMain();
                }
                break;
            case EFTUEStep.UnlockChest:
                if (isTutorialDefence)
                    DetailServices.SendTutorialChest();
                break;
            case EFTUEStep.ShopCostumeBox:
                DetailServices.SendTutorialRandomBoxOpen();
                break;
            case EFTUEStep.EquipCostume:
                DetailServices.FinishEquipCostumeTutorial();
                break;
        }
    }

    /// <summary>
    /// Whether the costume-equip tutorial may run: a male golfer who wears the default cap and has won, but not put
    /// on, the prize costume. <paramref name="type"/> is not consulted.
    /// </summary>
    public bool ValidCostumeTutorial(int type, CommonDefine.GenderTypes gender)
    {
        if (gender == CommonDefine.GenderTypes.Female)
            return false;
        if (m_MyTotalEquipItem.GetValueOrDefault(CommonDefine.EquipTypes.Costume) is not { Count: > 0 } costumes)
            return false;
        var prize = costumes.Find(c => c.ItemID == CommonDefine.TutorialPrizeCostumeID);
        if (prize is null || !prize.IsCompletion() || prize.IsAttach)
            return false;
        var cap = costumes.Find(c => c.ItemID == CommonDefine.TutorialDefaultCap);
        return cap is not null && cap.IsCompletion() && cap.IsAttach;
    }

    // Reports completed sub-steps; the request records and stores them here before it sends. Nothing with tutorials off.
    private void NotifyCompleteSubTutorial(List<int> list)
    {
        if (list.Count == 0 || !CommonDefine.TutorialOnOff)
            return;
        DetailServices.SendNotifyCompleteSubTutorial(list);
    }

    private void ResetTutorialOnLogout()
    {
        m_TutorialStep = EFTUEStep.None;
        m_TrainTutorialStep = EFTUEStep.None;
        m_CurrSubTutorialStep = EFTUESubStep.None;
        m_listSubTutorialStep.Clear();
    }
}
