using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;

namespace GolfGame.App;

/// <summary>
/// Plays the club-points scene: opens the popup on its first frame; once the lists have settled, the first club's row is tapped and
/// "[Checkpoint] club-points-picked" saved; then OK, answered as the server would, and "club-points-in-flight" when
/// the trail is about half way to the reward spot, "club-points-landed" when it stands on the spot, and
/// "club-points-closed" (a line only) once the popup has closed after its pause. Each line says where the trail is.
/// </summary>
public sealed class ClubPointsSceneScript : ScriptComponent
{
    // Frames for the popup to open and its lists to lay out, and between the steps after it.
    private const int SettleFrames = 40, StepFrames = 20;

    private Step m_Step;
    private int m_Wait;
    private int m_FlightFrames;
    private Vector3 m_Start;

    private enum Step
    {
        Open,
        Pick,
        Picked,
        Claim,
        Flight,
        Landing,
        Closing,
        Done,
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var popup = TemplateManager.panelPopupClubPointReward;
        if (popup is null || m_Step == Step.Done)
            return;
        switch (m_Step)
        {
            case Step.Open:
                ClubPointsScene.Open();
                m_Step = Step.Pick;
                break;
            case Step.Pick when popup.IsActive && FirstRow(popup) is { } row && ++m_Wait > SettleFrames:
                row.OnClickFunction();
                m_Step = Step.Picked;
                m_Wait = 0;
                break;
            case Step.Picked when ++m_Wait > StepFrames:
                Checkpoint("picked", $"club {popup.m_SelectSlot?.ClubInfo?.ItemID}");
                m_Step = Step.Claim;
                m_Wait = 0;
                break;
            case Step.Claim when ++m_Wait > StepFrames && popup.m_CurrRewardInfo is { } step:
                m_Start = popup.m_objEffect!.Transform.Position;
                popup.OnClickFunction(popup.m_btnOk!);
                if (popup.m_isAcquire)
                    ClubPointsScene.Confirm(step.ID);
                m_Step = Step.Flight;
                break;
            case Step.Flight when popup.m_objEffect is { ActiveSelf: true } trail:
                // Half of the flight's frames at the run's fixed step: the trail is between the picture and the spot.
                if (++m_FlightFrames < popup.m_EffectMoveTime / 2f / (1f / 60f))
                    break;
                Checkpoint("in-flight", Where(popup, trail));
                m_Step = Step.Landing;
                break;
            case Step.Landing when popup.m_objEffect is { ActiveSelf: true } trail
                && Vector3.Distance(trail.Transform.Position, popup.m_objRewardSpot!.Transform.Position) < 0.5f:
                Checkpoint("landed", Where(popup, trail));
                m_Step = Step.Closing;
                break;
            case Step.Closing when !popup.IsActive:
                // Behind the popup the scene has nothing to draw: the line says it, with no picture.
                Console.WriteLine("[Checkpoint] club-points-closed the popup is closed");
                m_Step = Step.Done;
                break;
        }
    }

    private static PanelPopupClubPointSlot? FirstRow(PanelPopupClubPointReward popup) =>
        popup.m_listClub.Where(static l => l.SceneObject.ActiveSelf).SelectMany(static l => l.m_listSlots)
            .FirstOrDefault(static s => s.SceneObject.ActiveSelf && s.ClubInfo is not null);

    private string Where(PanelPopupClubPointReward popup, SceneObject trail) =>
        $"trail at {Rounded(trail.Transform.Position)} from {Rounded(m_Start)} to {Rounded(popup.m_objRewardSpot!.Transform.Position)}";

    private static string Rounded(Vector3 at) => $"({at.X:0},{at.Y:0})";

    private void Checkpoint(string name, string detail)
    {
        Console.WriteLine($"[Checkpoint] club-points-{name} {detail}");
        if (Host.FindFirst<StartupWatch>() is { } watch)
            watch.PendingScreenshot = $"club-points-{name}.png";
    }
}
