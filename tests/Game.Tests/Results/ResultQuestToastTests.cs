using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Results;

// The quest toast under the result screen stands where it covers none of the screen's controls, no card's header,
// neither the stage banner nor the prize, at every step up to the button bar; back on the lobby it takes the lobby's place again.
public sealed class ResultQuestToastTests : ResultsScene
{
    [Fact]
    public void TheToastUnderTheResult_CoversNoControl_NoCardHeader_NorTheStageBanner()
    {
        var (mine, rival) = Golfers2();
        Round.m_MatchResultInfos = [Result(Me, EMatchResultType.Win, 12, 200), Result(Rival, EMatchResultType.Lose, -8, 0, 5, false)];
        Round.m_WinnerPID = Me;
        var screen = TemplateManager.panelGolfResult!;
        var toast = TemplateManager.panelQuestNoti!;
        screen.SetData(Round.CurrMapData, mine, rival, false, false, null);
        toast.PlaceToast(screen.m_questToastPlace);
        Manager.Play(screen, [toast]);
        var back = toast.m_objBack!;
        var seen = new HashSet<string>();
        for (int i = 0; i < 40 && !screen.IsButtonBarShown; i++)
        {
            TickFor(0.5f);
            var controls = screen.SceneObject.GetComponentsInChildren<BoxColliderUI>()
                .Select(static c => c.SceneObject)
                .Where(o => o != screen.SceneObject && o.ActiveInHierarchy && o.GetComponent<UIWidget>() is not null);
            var headers = screen.playerData.Where(static d => d?.infoProfile is not null)
                .SelectMany(static d => d!.infoProfile!.SceneObject.GetComponentsInChildren<UIWidget>())
                .Select(static w => w.SceneObject).Where(static o => o.ActiveInHierarchy);
            // The stage banner's name and par, and the prize with its amount, are read while the toast plays.
            var read = new SceneObject?[] { screen.labelStageName?.SceneObject, screen.labelParCount?.SceneObject, screen.objRootPrize }
                .OfType<SceneObject>().Where(static o => o.ActiveInHierarchy);
            foreach (var covered in controls.Concat(headers).Concat(read).Where(o => GolfGame.Game.Tests.UI.WidgetRects.Overlap(back, o)))
                seen.Add(covered.Name);
        }

        Assert.True(screen.IsButtonBarShown);
        Assert.Empty(seen);
        Assert.NotEqual(Vector3.Zero, back.Transform.Parent!.LocalPosition);
        var resultPlace = back.Transform.Parent.LocalPosition;

        toast.PlaceToast(null);

        Assert.NotEqual(resultPlace, back.Transform.Parent.LocalPosition);
    }
}
