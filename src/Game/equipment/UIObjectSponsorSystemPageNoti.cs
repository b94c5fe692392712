using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>One page dot under the sponsor level list.</summary>
public class UIObjectSponsorSystemPageNoti : SceneBehaviourObject
{
    /// <summary>The lit part.</summary>
    public SceneObject? objOn;

    /// <summary>Lights or darkens the dot.</summary>
    public void SetOn(bool on) => Engine.UI.UITools.SetActive(objOn, on);

    /// <summary>Whether the dot is lit.</summary>
    public bool IsOn => objOn is { ActiveSelf: true };
}
