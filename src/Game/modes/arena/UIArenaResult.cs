using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>
/// The arena step of the result screen: the result appears, one star lights after another for the score, the flags
/// the score earns count up, the hole is decided as taken or not, and the exit buttons show.
/// </summary>
/// <remarks>Main thread only; one sequence runs at a time.</remarks>
public class UIArenaResult : SceneBehaviourObject
{
    /// <summary>The result's appearing clip.</summary>
    public const string ClipInfo1 = "clip_info1";

    /// <summary>The flag display's appearing clip.</summary>
    public const string ClipInfo2 = "clip_info2";

    /// <summary>Seconds between two stars.</summary>
    public const float StarWait = 0.3f;

    /// <summary>Seconds between two flag counts.</summary>
    public const float FlagWait = 0.15f;

    /// <summary>Seconds after the hole's decision (or a forfeit's clip) before the exit buttons.</summary>
    public const float DecisionWait = 1f;

#pragma warning disable SA1600, CS1591 // Template widget references, named as the screen's layout names them.
    public SceneObject? resultBase, btnExitBase;
    public ClipPlayer? resultAnim;
    public AnimationClip? clip_info1, clip_info2;
    public SceneObject?[] starArray = [];
    public UILabel? labelFlagNum;
#pragma warning restore SA1600, CS1591

    /// <summary>The flags of the end reply; the sequence shows the flags the score earns.</summary>
    public int flagNum;

    private IEnumerator? arenaResultRoutine;

    /// <summary>The sequence is running.</summary>
    public bool IsRunning => arenaResultRoutine is not null;

    /// <inheritdoc/>
    protected override void Wake() => Clear();

    /// <summary>Back to the start: "X0", no stars, no exit buttons, the clips rewound and the result hidden.</summary>
    public void Clear()
    {
        if (arenaResultRoutine is not null)
            UtilRoutine.ClearRoutine(ref arenaResultRoutine, this);
        SetFlagText(0);
        flagNum = 0;
        foreach (var star in starArray)
        {
            if (star.IsAlive())
                star.SetActive(false);
        }
        if (btnExitBase.IsAlive())
            btnExitBase.SetActive(false);
        AniUtility.Reset(resultAnim);
        if (resultBase.IsAlive())
            resultBase.SetActive(false);
    }

    /// <summary>Clears, shows itself and starts the sequence, stopping one already running.</summary>
    public void Activate()
    {
        Clear();
        SetActive(true);
        UtilRoutine.PlayRoutine(ref arenaResultRoutine, ArenaResultRoutine(), this);
    }

    /// <summary>Keeps the end reply's flags.</summary>
    public void UpdateFlagData(int flagNum) => this.flagNum = flagNum;

    /// <summary>
    /// The sequence. Without the animation or either clip it runs without its waits, so the exit buttons always show
    /// and the player is never left on the screen.
    /// </summary>
    public IEnumerator ArenaResultRoutine()
    {
        var arena = ArenaManager.Instance;
        if (resultBase.IsAlive())
            resultBase.SetActive(true);
        bool paced = resultAnim.IsAlive() && clip_info1 is not null && clip_info2 is not null
            && resultAnim.GetState(clip_info1.Name) is not null && resultAnim.GetState(clip_info2.Name) is not null;

        if (arena.IsArenaMatchForfeited)
        {
            foreach (var star in starArray)
            {
                if (star.IsAlive())
                    star.SetActive(false);
            }
            if (paced)
                yield return PlayClip(clip_info1!);
            arena.IsArenaHoleTakenByMe = false;
            arena.ArenaHoleTakenMapId = -1;
            if (paced)
                yield return new WaitSeconds(DecisionWait);
        }
        else
        {
            if (paced)
                yield return PlayClip(clip_info1!);
            int map = arena.selectedMapID;
            double score = arena.InGameMyScore;
            int stars = arena.GetArenaMapScoreToStarNumber(map, score);
            int flags = arena.GetArenaMapScoreToFlagNumber(map, score);

            for (int i = 0; i < starArray.Length && i < stars; i++)
            {
                if (starArray[i].IsAlive())
                    starArray[i]!.SetActive(true);
                AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.ResultStar);
                if (paced)
                    yield return new WaitSeconds(StarWait);
            }

            if (flags >= 1)
            {
                if (paced)
                    yield return PlayClip(clip_info2!);
                for (int i = 0; i <= flags; i++)
                {
                    SetFlagText(i);
                    if (paced)
                        yield return new WaitSeconds(FlagWait);
                }
            }

            if (IsHoleTaken(map, score))
            {
                TemplateManager.panelGolfResult?.ActivateArenaNewRecordGO();
                arena.IsArenaHoleTakenByMe = true;
                arena.ArenaHoleTakenMapId = map;
            }
            else
            {
                arena.IsArenaHoleTakenByMe = false;
                arena.ArenaHoleTakenMapId = -1;
            }
            if (paced)
                yield return new WaitSeconds(DecisionWait);
        }

        if (btnExitBase.IsAlive())
            btnExitBase.SetActive(true);
        yield return null;
        arenaResultRoutine = null;
    }

    /// <summary>
    /// The player takes the hole with no best record to beat, or with a score below the best record's that does not
    /// hold the hole for good; the best record is the one from before the game's own was added.
    /// </summary>
    public static bool IsHoleTaken(int mapID, double score)
    {
        if (ArenaManager.Instance.GetResultBestRecord(mapID) is not { } best)
            return true;
        return score < ArenaManager.GetArenaScore(best.Score) && best.OccupyState != Galloran.Shared.EArenaOccupyState.FianlOccupy;
    }

    private WaitSeconds PlayClip(AnimationClip clip)
    {
        AniUtility.ResetPlay(resultAnim, clip.Name);
        return new WaitSeconds(clip.Length);
    }

    private void SetFlagText(int count)
    {
        if (labelFlagNum.IsAlive())
            labelFlagNum.Text = "X" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
