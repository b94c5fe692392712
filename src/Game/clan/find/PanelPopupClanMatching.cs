using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Clan;

/// <summary>A clan-match popup kept for the screens' content; no screen opens it and clans play no matches.</summary>
public class PanelPopupClanMatching : UIPopupPanel
{
}

/// <summary>A clan-match row kept for the screens' content; it does nothing.</summary>
public class UIObjectClanMatchingSlot : SceneBehaviourObject
{
    /// <summary>The stage's picture.</summary>
    public UITexture? uiTexture;

    /// <summary>The stage's name, the prize and the entry fee.</summary>
    public UILabel? labelStageName, labelPrize, labelEntryFeeCoin;

    /// <summary>The entry-fee looks.</summary>
    public SceneObject? btnEntryFeeOn, btnEntryFeeOff;

    /// <summary>The lock.</summary>
    public SceneObject? objUnlock;
}
