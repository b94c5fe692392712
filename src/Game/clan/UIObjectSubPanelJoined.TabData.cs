using GolfGame.Engine.Core;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

public partial class UIObjectSubPanelJoined
{
    /// <summary>The tabs of the member sub-panel.</summary>
    public enum SubState
    {
        /// <summary>No tab.</summary>
        None = 0,

        /// <summary>The clan chat.</summary>
        Chat = 1,

        /// <summary>The bonus road.</summary>
        Bonus = 2,

        /// <summary>The clan league.</summary>
        League = 3,

        /// <summary>The top 100.</summary>
        Top100 = 4,

        /// <summary>The members.</summary>
        Members = 5,
    }

    /// <summary>One tab: its state, its button (the enabled look marks the shown tab) and its content.</summary>
    [ClonedByValue]
    public sealed class TabData
    {
        /// <summary>The tab's state.</summary>
        public SubState targetState;

        /// <summary>The tab's button.</summary>
        public UIOnOffButton? tabButton;

        /// <summary>The tab's content.</summary>
        public UIObjectClanTabBase? scriptTab;

        /// <summary>Marks the tab shown and shows its content.</summary>
        public void ActivateTab()
        {
            tabButton?.SetEnable(true);
            scriptTab?.Activate();
        }

        /// <summary>Marks the tab not shown and hides its content.</summary>
        public void Clear()
        {
            tabButton?.SetEnable(false);
            scriptTab?.Clear();
        }

        /// <summary>This record when it is the tab of <paramref name="state"/>, else null.</summary>
        public TabData? IsTabState(SubState state) => targetState == state ? this : null;
    }
}
