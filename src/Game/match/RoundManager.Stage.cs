using GolfGame.Game.Sim;

namespace GolfGame.Game.Match;

// What the screens read of the current stage row: its fee and prize (a rematch or the server may set others), its
// name and emblem, and what it allows at the result.
public partial class RoundManager
{
    /// <summary>The entry fee: the next rematch's cost when set, else the stage's fee for a friend match or a normal one; 0 without a stage row.</summary>
    public int StageEntryFee
    {
        get
        {
            if (m_NextRematchCost != 0)
                return m_NextRematchCost;
            if (CurrStageData is not { } stage)
                return 0;
            return GolfPlayerManager.Instance.IsFriendMatch() ? stage.friendMatchEntryFee : stage.entryFee;
        }
    }

    /// <summary>The prize: the server's when above 0, else the stage's for a friend match or a normal one; 0 without a stage row.</summary>
    public int StagePrize
    {
        get
        {
            if (m_Prize > 0)
                return m_Prize;
            if (CurrStageData is not { } stage)
                return 0;
            return GolfPlayerManager.Instance.IsFriendMatch() ? stage.friendMatchPrize : stage.prize;
        }
    }

    /// <summary>The stage's name; empty without a stage row.</summary>
    public string StageName => CurrStageData?.stageName ?? string.Empty;

    /// <summary>The stage's emblem asset; empty without a stage row.</summary>
    public string StageEmblemLogo => CurrStageData?.stageLogoEmblemAssetID ?? string.Empty;

    /// <summary>The stage lets chests be opened at the result; false without a stage row.</summary>
    public bool IsUnlockDirectly => CurrStageData?.isAllowOpenChestAtResult ?? false;

    /// <summary>The stage's rematch kind; 0 without a stage row.</summary>
    public int RematchType => CurrStageData?.rematchType ?? 0;
}
