namespace GolfGame.Game.UI;

/// <summary>Base of every screen: shown as a panel or a popup and closed again.</summary>
public class UIPopupPanel
{
    /// <summary>True while the panel is open.</summary>
    public bool IsActive { get; internal set; }

    /// <summary>Closes the panel at once.</summary>
    public virtual void OutNow() => IsActive = false;
}
