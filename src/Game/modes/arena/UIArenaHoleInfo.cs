using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>The arena hole banner of the result screen: the hole's number, its course and its stroke limit.</summary>
public class UIArenaHoleInfo : SceneBehaviourObject
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the screen's layout names them.
    public ClipPlayer? anim;
    public UILabel? labelHoleNumber, labelMapName, labelShotNumber;
#pragma warning restore SA1600, CS1591

    /// <summary>Fills the banner from the arena's chosen hole; a map without a course row keeps its previous name.</summary>
    public void SetData()
    {
        var arena = ArenaManager.Instance;
        if (labelMapName.IsAlive() && arena.GetRefMap(arena.selectedMapID) is { } map)
            labelMapName.Text = LocalizeUtility.Localize(map.mapName);
        if (labelHoleNumber.IsAlive())
            labelHoleNumber.Text = LocalizeUtility.LocalizeFormat("ArenaHoleNo", arena.selectedHoleNumber);
        if (labelShotNumber.IsAlive())
            labelShotNumber.Text = LocalizeUtility.LocalizeFormat("ArenaShotLimit", arena.GetMapMaxShotNumber(arena.selectedMapID));
    }

    /// <summary>Shows the banner and plays its entrance from the start.</summary>
    public void Activate()
    {
        SetActive(true);
        if (anim.IsAlive())
            AniUtility.ResetPlay(anim);
    }
}
