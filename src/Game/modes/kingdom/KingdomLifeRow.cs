using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Modes;

/// <summary>
/// The life row shared by the kingdom popup and the buy-lives popup: the lives now with separators, and the time to
/// the next life counted down every half second, or the full-lives text; at zero the row redraws.
/// </summary>
public static class KingdomLifeRow
{
    /// <summary>Draws the row on <paramref name="count"/> and <paramref name="refill"/>, running its countdown in <paramref name="routine"/>.</summary>
    public static void Draw(ScriptComponent owner, UILabel? count, UILabel? refill, ref IEnumerator? routine, ref DateTime refillTime, Action redraw)
    {
        if (count is null || refill is null || KingdomManager.Instance.GetLifeInfo is not { } life)
            return;
        int max = KingdomManager.LifeRecoveryMax();
        if (life.Count < max)
        {
            KingdomManager.Instance.GetLifeRefillTime(out refillTime, out int lives);
            count.Text = UIUtility.GetNumberChange(lives);
            if (lives < max)
            {
                if (refillTime != DateTime.MinValue)
                    UtilRoutine.PlayRoutine(ref routine, Countdown(refill, refillTime, redraw), owner);
            }
            else
            {
                refill.Text = LocalizeUtility.Localize("KingdomLife_Full");
            }
        }
        else
        {
            refill.Text = LocalizeUtility.Localize("KingdomLife_Full");
            count.Text = UIUtility.GetNumberChange(life.Count);
        }
    }

    private static IEnumerator Countdown(UILabel refill, DateTime refillTime, Action redraw)
    {
        UITools.SetActive(refill.SceneObject, true);
        while (true)
        {
            var left = refillTime - CNetworkManager.Instance.ServerTime;
            if (left <= TimeSpan.Zero)
            {
                redraw();
                yield break;
            }
            refill.Text = UIUtility.GetTimeString(left);
            yield return new WaitSeconds(0.5f);
        }
    }
}
