using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>
/// The match's ball list: the balls the golfer whose turn it is holds, as cards in a scrolling grid, the chosen one
/// marked. Opened from the spin popup it only hands the choice over; opened by itself, closing it commits the change.
/// The cards stay under the grid from one opening to the next, reused by ball id.
/// </summary>
public partial class PanelPopupSelectBall : UIPopupPanel
{
    /// <summary>The visible height when the scroll view has no clipping panel.</summary>
    public const float DefaultViewHeight = 466f;

    /// <summary>The scroll view and its scroll bar.</summary>
    public UIScrollView? m_ScrollView;

    /// <summary>The scroll bar; none leaves the list where it is.</summary>
    public UIProgressBar? m_Scrollbar;

    /// <summary>Lays the cards out.</summary>
    public UIGrid? m_Grid;

    /// <summary>OK.</summary>
    public SceneObject? m_btnOK;

    /// <summary>The hidden card every ball card is cloned from.</summary>
    public UIObjectBallSlot? m_BaseItem;

    /// <summary>The cards, kept from one opening to the next.</summary>
    public List<UIObjectBallSlot?> m_listBallSlot = [];

    /// <summary>Cards per grid line and lines in view; measured from the grid when the list is first used.</summary>
    public int m_OneLineCount = 4, m_ViewSlotLine = 4;

    /// <summary>Whether the list works for the spin popup (its choices go there); per host.</summary>
    public static bool IsBallSpinOpen
    {
        get => GameServices.Get<SpinOpen>().Value;
        set => GameServices.Get<SpinOpen>().Value = value;
    }

    /// <summary>Whether the ball may be changed this turn; per host, set by the match phases at each turn.</summary>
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
