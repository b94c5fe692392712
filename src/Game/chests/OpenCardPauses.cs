using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Chests;

/// <summary>
/// The pauses of a card opening, the same for the card pack and the random box. Each yields once a frame; the
/// opening's routine yields along with it, so the frames counted are those of the routine itself.
/// </summary>
internal static class OpenCardPauses
{
    /// <summary>
    /// The pause after one revealed card. A new card holds its whole pause, however often the player taps, and
    /// clears the tap after it. A tap before the pause waits the short skip time, clears the tap, and then waits out
    /// the rest unless the player taps again. Otherwise the pause runs until its end or a tap.
    /// </summary>
    internal static IEnumerable<object?> AfterCard(bool isNew, float normal, float skip, Func<bool> isSkipped, Action clearSkip)
    {
        if (isNew)
        {
            float end = TimeHelper.time + normal;
            while (TimeHelper.time < end)
                yield return null;
            clearSkip();
        }
        else if (isSkipped())
        {
            float skipEnd = TimeHelper.time + skip;
            while (TimeHelper.time < skipEnd)
                yield return null;
            clearSkip();
            float end = TimeHelper.time + (normal - skip);
            while (TimeHelper.time < end && !isSkipped())
                yield return null;
        }
        else
        {
            float end = TimeHelper.time + normal;
            while (TimeHelper.time < end && !isSkipped())
                yield return null;
        }
    }

    /// <summary>The pause after the last card, before the end state; taps do not shorten it.</summary>
    internal static IEnumerable<object?> Hold(float seconds)
    {
        float end = TimeHelper.time + seconds;
        while (TimeHelper.time < end)
            yield return null;
    }
}
