using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

/// <summary>
/// A ranking row that can be drawn as it stood before a rise: hidden, or at a false height with its old values, and
/// brought back to its real place at once or sliding. Everything it draws sits under <see cref="transRoot"/>; the
/// component's own object never moves, so a table or a recycling list keeps laying it out where it really is.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class UIObjectBasePromotionItem : SceneBehaviourObject
{
    /// <summary>The root of what the row draws.</summary>
    public Transform? transRoot;

    /// <summary>Brings the row back to its real place and values and stops a running slide.</summary>
    public virtual void Clear()
    {
        ResetFakeData(0f);
        StopRoutine(nameof(RestorePosition));
    }

    /// <summary>Shows the values from before the rise; nothing here.</summary>
    public virtual void ApplyFadeData()
    {
    }

    /// <summary>Puts the root back at its real place; a derived row also puts back its real values.</summary>
    public virtual void RestoreData()
    {
        if (transRoot is not null)
            transRoot.LocalPosition = Vector3.Zero;
    }

    /// <summary>Hides the row (a height of zero or less) or draws it at local height <paramref name="pos_y"/>, with its values from before the rise.</summary>
    public void SetFakeData(float pos_y)
    {
        if (transRoot is not null)
        {
            if (pos_y < float.Epsilon)
            {
                transRoot.SceneObject.SetActive(false);
            }
            else
            {
                transRoot.SceneObject.SetActive(true);
                var at = transRoot.LocalPosition;
                transRoot.LocalPosition = new Vector3(at.X, pos_y, at.Z);
            }
        }
        ApplyFadeData();
    }

    /// <summary>Shows the row and brings it back: sliding over <paramref name="move_time"/> seconds, or at once.</summary>
    public void ResetFakeData(float move_time)
    {
        transRoot?.SceneObject.SetActive(true);
        if (move_time > 0f && SceneObject.ActiveInHierarchy)
        {
            StopRoutine(nameof(RestorePosition));
            StartRoutine(nameof(RestorePosition), move_time);
            return;
        }
        if (transRoot is not null)
            transRoot.LocalPosition = Vector3.Zero;
        RestoreData();
    }

    /// <summary>Slides the root linearly from where it is to its real place over <paramref name="move_time"/> seconds, then restores the values.</summary>
    public IEnumerator RestorePosition(float move_time)
    {
        float start = TimeHelper.time;
        var from = transRoot?.LocalPosition ?? Vector3.Zero;
        while (true)
        {
            float rate = (TimeHelper.time - start) / move_time;
            if (rate >= 1f)
            {
                RestoreData();
                yield break;
            }
            if (transRoot is not null)
                transRoot.LocalPosition = Vector3.Lerp(from, Vector3.Zero, Math.Clamp(rate, 0f, 1f));
            yield return null;
        }
    }
}
