namespace GolfGame.Game.UI;

/// <summary>Layer of a popup, lowest first.</summary>
public enum UIPopupLevel
{
    Bottom = 0,
    Middle = 1,
    Top = 2,
    Sky = 3,
}
