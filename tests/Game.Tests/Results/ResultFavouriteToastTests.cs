/*
 * Plays a filled result screen with and without a favourite saved since the match's starting
 * favourites were noted, then reads the general toast panel half a second later. The constructor
 * registers a toast service before the test body runs, and the screen is filled before it is
 * played.
 */
using Galloran.Shared;
using GolfGame.Engine.Platform;
using GolfGame.Game.Platform;
using GolfGame.Game.Results;
using GolfGame.Game.UI;
using static GolfGame.Game.Tests.Results.Replay.ReplayRecords;

namespace GolfGame.Game.Tests.Results;

// The result screen's system toast: shown in the general toast when the player saved a favourite shot during the
// match, and not otherwise.
public sealed class ResultFavouriteToastTests : ResultsScene
{
    public ResultFavouriteToastTests() => Host.Services.Set(new StartupPlatformServices { Toast = new GameToastService() });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheResult_ToastsTheSavedFavourite_OnlyWhenOneWasSavedDuringTheMatch(bool saved)
    {
        var replays = ReplayManager.Instance;
        // Comes before the save: the favourites known at this point are what later ones are
        // compared with, so the shot on turn 2 counts as new.
        replays.SetPrevIngameFavoriteInfo();
        if (saved)
            replays.SetFavoriteReplayInfo(Favourites(null, Favourite(4, turn: 2)));
        var (mine, rival) = Golfers2();
        Round.m_MatchResultInfos = [Result(Me, EMatchResultType.Win, 12, 200), Result(Rival, EMatchResultType.Lose, -8, 0, 5, false)];
        Round.m_WinnerPID = Me;
        var screen = TemplateManager.panelGolfResult!;
        screen.SetData(Round.CurrMapData, mine, rival, false, false, null);

        Manager.Play(screen);
        TickFor(0.5f);

        string text = LocalizeUtility.Localize("ReplayNoticeFavoriteSaved");
        var toast = TemplateManager.panelPopupClanMsgNoti!;
        Assert.Equal(saved, toast.IsIn);
        if (saved)
            Assert.Equal(text, toast.labelMsg!.Text);
    }
}
