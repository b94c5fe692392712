using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>The caddie shown beside the golfer in the lobby and in a match.</summary>
/// <remarks>Until the caddie models come with the costume loaders, the lobby's calls are recorded in <see cref="Calls"/>.</remarks>
public class CaddieManager : Singleton<CaddieManager>
{
    private readonly List<string> m_calls = new();

    /// <summary>The caddie shown.</summary>
    public int m_CaddieID;

    /// <summary>The calls received, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Shows the caddie of <paramref name="caddieID"/>.</summary>
    public void ChangeCaddie(int caddieID) => m_CaddieID = caddieID;

    /// <summary>Builds the equipped caddie for the lobby.</summary>
    public void CreateLobbyCaddie() => m_calls.Add("CreateLobbyCaddie()");

    /// <summary>Puts the own caddie at <paramref name="pos"/>.</summary>
    public void SetLobbyPosition(Transform? pos) => m_calls.Add($"SetLobbyPosition({pos?.SceneObject.Name ?? "none"})");

    /// <summary>Turns the own caddie by <paramref name="move"/> degrees.</summary>
    public void SetLobbyRotation(float move) => m_calls.Add($"SetLobbyRotation({move})");

    /// <summary>Shows or hides the own caddie.</summary>
    public void SetVisibleCaddie(bool isVisibe) => m_calls.Add($"SetVisibleCaddie({isVisibe})");

    /// <summary>Destroys the caddie objects.</summary>
    public void ClearCaddie(bool isAll) => m_calls.Add($"ClearCaddie({isAll})");
}
