using GolfGame.Engine.Animation;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>One arena profile of the result screen: the player's own record or the map's best.</summary>
public class UIArenaProfileInfo : SceneBehaviourObject
{
    /// <summary>Which record a profile shows.</summary>
    public enum ProfileType
    {
        /// <summary>The local player's record, on the left.</summary>
        LeftMine,

        /// <summary>The map's best record, on the right.</summary>
        RightBest,
    }

    /// <summary>The profile's entrance animation.</summary>
    public ClipPlayer? anim;

    /// <summary>The record shown.</summary>
    public ProfileType? Type { get; private set; }

    /// <summary>The new-record mark is shown.</summary>
    public bool IsNewRecord { get; private set; }

    /// <summary>Fills the profile.</summary>
    public void SetData(ProfileType type) => Type = type;

    /// <summary>Shows the profile and plays its entrance.</summary>
    public void Activate()
    {
        SetActive(true);
        UI.Anim.AniUtility.ResetPlay(anim);
    }

    /// <summary>Hides the profile.</summary>
    public void Hide() => SetActive(false);

    /// <summary>Shows the new-record mark.</summary>
    public void ShowNewRecord() => IsNewRecord = true;

    /// <summary>Empties the profile.</summary>
    public void Clear()
    {
        Type = null;
        IsNewRecord = false;
    }
}
