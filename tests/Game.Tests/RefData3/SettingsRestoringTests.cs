using GolfGame.Game.Tests.RefData2;

namespace GolfGame.Game.Tests.RefData3;

/// <summary>Base of tests that run the game-data load: the load writes the program-wide settings, which are put back after each test.</summary>
/// <remarks>Subclasses join the game-data collection so that no two loads run at once.</remarks>
public abstract class SettingsRestoringTests : IDisposable
{
    private readonly CommonDefineSnapshot m_Settings = new();

    public void Dispose()
    {
        m_Settings.Dispose();
        GC.SuppressFinalize(this);
    }
}
