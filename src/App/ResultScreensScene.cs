using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.App;

/// <summary>
/// The screens around a match with a made-up match: the matching screen finding the opponent and flying the entry
/// fee, and the result screen of a won match counting its rewards up to its button bar. The frame count picks the moment.
/// </summary>
public static class ResultScreensScene
{
    /// <summary>The matching screen's scene name.</summary>
    public const string MatchingName = "results-matching";

    /// <summary>The result screen's scene name.</summary>
    public const string ResultName = "results-result";

    /// <summary>The local player's id.</summary>
    public const long Me = 7;

    /// <summary>The opponent's id.</summary>
    public const long Rival = 8;

    /// <summary>Loads the matching screen's scene.</summary>
    public static Scene LoadMatching(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(MatchingName, _ => Build(host, true));
    }

    /// <summary>Loads the result screen's scene.</summary>
    public static Scene LoadResult(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(ResultName, _ => Build(host, false));
    }

    private static void Build(EngineHost host, bool matching)
    {
        NoticesScene.ImportTerms(host);
        GameLayers.Register();
        var account = GolfAccountManager.Instance;
        account.m_PID = Me;
        account.m_NickName = "Sam";
        account.SetCountryCode("DE");
        var round = RoundManager.Instance;
        round.CurrMapData = new CRefMap { mapID = 1101, mapName = "Map_Meadow_01", parRound = 4 };
        round.m_Prize = 200;
        round.m_NextRematchCost = matching ? 100 : 0;
        round.m_isRematch = false;
        var players = GolfPlayerManager.Instance;
        players.SetMatchType(CommonDefine.MatchTypes.OneVsOne);

        var script = new SceneObject(host, "ResultScreensScript").AddComponent<ResultScreensSceneScript>();
        if (matching)
        {
            var screen = TemplateManager.panelMatching!;
            UIPopupPanelManager.Instance.Play(screen, UIPopupLevel.Bottom);
            script.SetupMatching(screen);
            return;
        }

        players.RegisterPlayer(Me, "Sam", 12, 1480, null, "DE", 0, [], null, false, CommonDefine.AITypes.None);
        players.RegisterPlayer(Rival, "Robin", 10, 1320, null, "US", 1, [], null, false, CommonDefine.AITypes.UserData);
        round.m_MatchResultInfos =
        [
            new CMatchResultInfo { PID = Me, ResultType = EMatchResultType.Win, RewardTrophy = 24, RewardCoin = 200, Round = 3, IsHoleIn = true,
                VictoryChestInfo = new CVictoryChestInfo { ChestID = 1, Slot = 2 } },
            new CMatchResultInfo { PID = Rival, ResultType = EMatchResultType.Lose, RewardTrophy = -12, Round = 5 },
        ];
        round.m_WinnerPID = Me;
        var result = TemplateManager.panelGolfResult!;
        result.SetData(round.CurrMapData, players.GetPlayer(Me), players.GetPlayer(Rival), false, false, null);
        UIPopupPanelManager.Instance.Play(result, UIPopupLevel.Bottom);
    }
}
