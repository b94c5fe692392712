using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;

namespace GolfGame.Game.Match;

// The shot tutorial's course, played by the local player alone, and the first match against the tutorial opponent.
public partial class RoundManager
{
    /// <summary>
    /// Loads the shot tutorial's course with the local player as its only golfer; false when the step is complete
    /// (unless forced), when no tutorial map is set or when it has no map row.
    /// </summary>
    public bool LoadTutorialMap(EFTUEStep _step, bool isForce)
    {
        if (!isForce && GolfAccountManager.Instance.ValidCompleteMainTutorial(_step, false) != 0)
            return false;
        if (CommonDefine.TutorialMapID < 1)
            return false;
        CurrStageData = null;
        m_CurrStageSuffix = null;
        CurrMapData = DataManager.Instance.GetGolfMapData(CommonDefine.TutorialMapID);
        if (CurrMapData is null)
            return false;
        m_isTutorialMap = CommonDefine.TutorialRoundType.Shot;
        GolfEffectManager.Instance.PreLoadEffect();
        SetPlayerInfo();
        GolfPlayerManager.Instance.AllPlayerLoad();
        CreateGolfRound(0, CommonDefine.StageTypes.Single, []);
        return true;
    }

    /// <summary>Makes the first tutorial match's stage current.</summary>
    public bool LoadTutorialAIMatching() => SetGolfStage(CommonDefine.TutorialStageID, false);

    /// <summary>
    /// Registers the local player as the shot tutorial's golfer, in its own equipment; the tutorial's driver and putter
    /// replace its clubs when both are configured.
    /// </summary>
    public void SetPlayerInfo()
    {
        var account = GolfAccountManager.Instance;
        var equipment = account.GetEquiped(CommonDefine.GenderTypes.None);
        var driver = DataManager.Instance.GetTutorialConfig<int>("ShotTutorial_Driver_ClubID");
        var putter = DataManager.Instance.GetTutorialConfig<int>("ShotTutorial_Putter_ClubID");
        if (driver > 0 && putter > 0)
        {
            var clubs = new List<BaseEquipment>();
            foreach (var id in (int[])[driver, putter])
            {
                var club = new ClubEquipment();
                club.Init(id, true, 1, 0, 1);
                clubs.Add(club);
            }

            equipment[CommonDefine.EquipTypes.Club] = clubs;
        }

        GolfPlayerManager.Instance.RegisterPlayer(account.PID, account.NickName, account.Level, account.Trophy,
            account.GetPlatformID(EPlatform.Facebook), account.CountryCode, 0, equipment, null, false, CommonDefine.AITypes.None, 0);
    }
}
