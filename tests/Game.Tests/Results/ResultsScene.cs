using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Tests.Results;

/// <summary>
/// The screens around a match in a headless host at the design size, over the sample tables: the signed-in player 7
/// against player 8 on stage 1 (map 1101, par 4), taps through the UI's hit path.
/// </summary>
public abstract class ResultsScene : PanelScene
{
    public const long Me = 7;
    public const long Rival = 8;

    protected ResultsScene()
    {
        SampleRefData.Load();
        // The game's own terms, as the start-up imports them.
        string terms = File.ReadAllText(Path.Combine(TestArchives.SampleFolder(), "..", "localization", "terms.csv"));
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, terms);
        Manager.ResetRecords();
        var account = GolfAccountManager.Instance;
        account.m_PID = Me;
        account.m_NickName = "Me";
        var round = RoundManager.Instance;
        Assert.True(round.SetGolfStage(1, false));
        round.SetGolfMap(1, 1101);
        round.m_isRematch = false;
        GolfPlayerManager.Instance.SetMatchType(CommonDefine.MatchTypes.OneVsOne);
        Host.Random.InitState(5);
    }

    protected static RoundManager Round => RoundManager.Instance;

    protected static GolfPlayerManager Players => GolfPlayerManager.Instance;

    /// <summary>Game time, in seconds.</summary>
    protected static float Now => TimeHelper.time;

    protected static void Kind(CommonDefine.MatchTypes type) => GolfPlayerManager.Instance.SetMatchType(type);

    /// <summary>Both golfers, the rival driven by a script when <paramref name="rivalAI"/> is set.</summary>
    protected static (GolfPlayer Mine, GolfPlayer Rival) Golfers2(int myTrophy = 1500, int rivalTrophy = 1200, bool rivalAI = false)
    {
        var mine = Golfers.Register(Me, 0);
        var rival = Golfers.Register(Rival, 1, ai: rivalAI ? CommonDefine.AITypes.UserData : CommonDefine.AITypes.None);
        mine.m_Trophy = myTrophy;
        rival.m_Trophy = rivalTrophy;
        return (mine, rival);
    }

    protected static CMatchResultInfo Result(long pid, EMatchResultType type, int trophy, long coin, int strokes = 4, bool holeIn = true, bool left = false) =>
        new() { PID = pid, ResultType = type, RewardTrophy = trophy, RewardCoin = coin, Round = strokes, IsHoleIn = holeIn, IsLeft = left };

    /// <summary>Ticks frames until <paramref name="condition"/> holds, at most <paramref name="seconds"/> of game time.</summary>
    protected void TickUntil(Func<bool> condition, float seconds, string what)
    {
        int frames = (int)(seconds / Frame) + 2;
        for (int i = 0; i < frames && !condition(); i++)
            Tick();
        Assert.True(condition(), what);
    }

    protected void TickFor(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        Tick(frames);
    }

    protected static bool Shown(SceneObject? obj) => obj is not null && obj.ActiveInHierarchy;
}
