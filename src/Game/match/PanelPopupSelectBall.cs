using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>The match's ball selection popup.</summary>
public partial class PanelPopupSelectBall : UIPopupPanelStandIn
{
    /// <summary>Whether the popup opens with its spin page; per host.</summary>
    public static bool IsBallSpinOpen
    {
        get => GameServices.Get<SpinOpen>().Value;
        set => GameServices.Get<SpinOpen>().Value = value;
    }

    /// <summary>Whether the popup may open now (the match screen's ball hint asks); per host, false until the popup's list says.</summary>
    public static bool IsOpenAble
    {
        get => GameServices.Get<OpenAble>().Value;
        set => GameServices.Get<OpenAble>().Value = value;
    }

    private sealed class SpinOpen
    {
        public bool Value;
    }

    private sealed class OpenAble
    {
        public bool Value;
    }
}
