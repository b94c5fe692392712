using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;

namespace GolfGame.App;

/// <summary>
/// Plays the card-pack scene: once the first card's draw has settled, "[Checkpoint] card-pack-first-card" (a
/// screenshot), then the first club card ("card-pack-club-card"); then the skip button's action and, in the end state, "card-pack-end-state"; then the take (answered as the
/// server would), slowed so that the cards stay on their way, and "card-pack-in-flight" while they fly.
/// </summary>
public sealed class CardPackSceneScript : ScriptComponent
{
    private Step m_Step;
    private int m_Wait;

    private enum Step
    {
        FirstCard,
        ClubCard,
        EndState,
        Take,
        InFlight,
        Done,
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (TemplateManager.panelPopupOpenPack is not { IsActive: true } pack)
            return;
        switch (m_Step)
        {
            case Step.FirstCard when pack.m_listOpenPackSlot.Count == 1 && ++m_Wait > 20:
                Checkpoint("first-card");
                m_Step = Step.ClubCard;
                m_Wait = 0;
                break;
            case Step.ClubCard when pack.m_listOpenPackSlot.Count == 3 && ++m_Wait > 20:
                Checkpoint("club-card");
                m_Step = Step.EndState;
                m_Wait = 0;
                break;
            case Step.EndState when m_Wait++ == 30:
                pack.OnClickFunction(pack.m_btnSkip!);
                break;
            case Step.EndState when pack.m_isAllCardOpen && m_Wait > 60:
                Checkpoint("end-state");
                m_Step = Step.Take;
                m_Wait = 0;
                break;
            case Step.Take when ++m_Wait > 10:
                pack.m_FlyCardTime = 1.2f;
                pack.m_FlyDelayTime = 0.08f;
                pack.OnClickFunction(pack.m_btnGetAll!);
                // The server's answer to the take: the same draw, now the player's.
                GolfNetworkManager.Instance.OnOpenChestAck(new GS2CProtocolData.COpenChestAck
                {
                    ChestRewardInfo = new CChestRewardInfo { ChestID = 2, RewardInfos = ChestManager.Instance.ListReward },
                });
                m_Step = Step.InFlight;
                m_Wait = 0;
                break;
            case Step.InFlight when pack.m_listOpenPackSlot.FindAll(s => s!.m_isStartAction).Count >= 4 && ++m_Wait > 6:
                Checkpoint("in-flight");
                m_Step = Step.Done;
                break;
        }
    }

    private void Checkpoint(string name)
    {
        Console.WriteLine($"[Checkpoint] card-pack-{name}");
        if (Host.FindFirst<StartupWatch>() is { } watch)
            watch.PendingScreenshot = $"card-pack-{name}.png";
    }
}
