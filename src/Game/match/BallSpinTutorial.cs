using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Match;

/// <summary>
/// The in-match lessons of the ball popups: change the club, move the spin point, change the ball. Each is offered
/// once, to the signed-in player, only after enough stage plays; offered steps are reported done at once.
/// </summary>
public sealed class BallSpinTutorial
{
    /// <summary>Which lessons show.</summary>
    public bool IsClub, IsSpin, IsBall;

    /// <summary>Any marker, and one per lesson.</summary>
    public SceneObject? Any, Club, Spin, Ball;

    /// <summary>True while a lesson shows.</summary>
    public bool IsAny => IsClub || IsSpin || IsBall;

    /// <summary>Decides the lessons for <paramref name="golfer"/>; <paramref name="cardTwoHoldsClub"/>, <paramref name="validSpin"/> and <paramref name="isOpenAble"/> are the popup's.</summary>
    public void Set(GolfPlayer? golfer, bool cardTwoHoldsClub, bool validSpin, bool isOpenAble)
    {
        IsClub = IsSpin = IsBall = false;
        var account = GolfAccountManager.Instance;
        if (golfer is not null && account.IsMyPidCheck(golfer.m_PID))
        {
            IsClub = account.ValidCompleteSubTutorial(EFTUESubStep.ChangeClub) == 0 && account.IsAbleClubSlot2 && cardTwoHoldsClub;
            IsSpin = account.ValidCompleteSubTutorial(EFTUESubStep.MoveSpin) == 0 && validSpin;
            IsBall = account.ValidCompleteSubTutorial(EFTUESubStep.ChangeBall) == 0 && isOpenAble && golfer.ValidBallChangeTutorial();
        }

        if (IsAny)
        {
            if (account.GetStageTotalPlayCount() < CommonDefine.TutorialIngamePlayCount)
            {
                IsClub = IsSpin = IsBall = false;
            }
            else
            {
                var steps = new List<int>();
                if (IsClub)
                    steps.Add((int)EFTUESubStep.ChangeClub);
                if (IsSpin)
                    steps.Add((int)EFTUESubStep.MoveSpin);
                if (IsBall)
                    steps.Add((int)EFTUESubStep.ChangeBall);
                GolfNetworkManager.Instance.SendNotifyCompleteSubTutorial(steps);
            }
        }

        Show(true, true);
    }

    /// <summary>No lesson (replays): every marker hidden.</summary>
    public void Clear()
    {
        IsClub = IsSpin = IsBall = false;
        Show(true, true);
    }

    /// <summary>Shows the markers of the lessons set; the club marker and the others each only where <paramref name="club"/> and <paramref name="ballSide"/> allow.</summary>
    public void Show(bool club, bool ballSide)
    {
        UITools.SetActive(Club, club && IsClub);
        UITools.SetActive(Spin, ballSide && IsSpin);
        UITools.SetActive(Ball, ballSide && IsBall);
        UITools.SetActive(Any, IsAny);
    }

    /// <summary>Ends the lesson of <paramref name="step"/>: its marker hides, the any-marker stays while another shows.</summary>
    public void Hide(EFTUESubStep step)
    {
        switch (step)
        {
            case EFTUESubStep.MoveSpin when IsSpin:
                IsSpin = false;
                UITools.SetActive(Spin, false);
                break;
            case EFTUESubStep.ChangeBall when IsBall:
                IsBall = false;
                UITools.SetActive(Ball, false);
                break;
            case EFTUESubStep.ChangeClub when IsClub:
                IsClub = false;
                UITools.SetActive(Club, false);
                break;
            default:
                return;
        }

        UITools.SetActive(Any, IsAny);
    }
}
