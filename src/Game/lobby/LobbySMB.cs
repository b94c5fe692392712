namespace GolfGame.Game.Lobby;

/// <summary>
/// Picks the lobby golfer's next idle variation each time its idle state is entered: 0 (plain idle) nine times in
/// eleven, else 1 or 2 from a second draw.
/// </summary>
/// <remarks>The state-behaviour hook that calls <see cref="OnStateEnter"/> comes with the golfer's animator.</remarks>
public class LobbySMB
{
    /// <summary>The animator parameter written.</summary>
    public const string Parameter = "LobbyNextAnimation";

    private readonly Func<int, int, int> m_random;

    /// <summary>Draws with <paramref name="random"/> (inclusive minimum, exclusive maximum); the shared random source when null.</summary>
    public LobbySMB(Func<int, int, int>? random = null) => m_random = random ?? Random.Shared.Next;

    /// <summary>Writes the next variation through <paramref name="setInteger"/> (parameter name, value) and returns it.</summary>
    public int OnStateEnter(Action<string, int>? setInteger)
    {
        int value = 0;
        if (m_random(0, 11) <= 1)
            value = m_random(0, 11) <= 1 ? 2 : 1;
        setInteger?.Invoke(Parameter, value);
        return value;
    }
}
