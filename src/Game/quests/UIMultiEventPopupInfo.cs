using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Quests;

/// <summary>The events popup's info overlay: how the play and ball-use events count; its close button hides it.</summary>
public class UIMultiEventPopupInfo : SceneBehaviourObject
{
    /// <summary>The title.</summary>
    public UILabel? labelTitle;

    /// <summary>The subtitle.</summary>
    public UILabel? labelSubTitle;

    /// <summary>The message.</summary>
    public UILabel? labelMsg;

    /// <summary>The close button.</summary>
    public SceneObject? btnClose;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnClose, _ => SceneObject.SetActive(false));
    }

    /// <summary>Fills the overlay for <paramref name="type"/>; any kind but play and ball use hides it.</summary>
    public void Activate(EEventType type)
    {
        (string title, string subTitle, string msg) terms;
        switch (type)
        {
            case EEventType.Play:
                terms = ("PlayEvent_PopUp_Title", "PlayEvent_PopUp_Msg",
                    string.Format(CultureInfo.InvariantCulture, "PlayEvent_PointInfo_S{0}", GolfAccountManager.Instance.MaxUnlockStageID));
                break;
            case EEventType.BallConsumption:
                // The two ball terms are written with their inner space.
                terms = ("BallUseEvent_PopUp_Title", "BallUseEvent _PopUp_Msg", "BallUseEvent _PopUp_PointInfo");
                break;
            default:
                SceneObject.SetActive(false);
                return;
        }
        if (labelTitle is not null)
            labelTitle.Text = LocalizeUtility.Localize(terms.title);
        if (labelSubTitle is not null)
            labelSubTitle.Text = LocalizeUtility.Localize(terms.subTitle);
        if (labelMsg is not null)
            labelMsg.Text = LocalizeUtility.Localize(terms.msg);
    }
}
