/*
 * Runs PhaseInitialize.OnInit on a host built by the test itself, because the reported system
 * memory is a host option that differs per row. The rows 4096 and 4095 pin the boundary: 4096 MB
 * keeps preset -1, one megabyte less gives preset 1.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.Startup;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Startup;

public class PhaseInitializeTests
{
    [Theory]
    // system memory (MB) | quality preset chosen (-1: the project's default)
    [InlineData(4096, -1)]
    [InlineData(4095, 1)]
    [InlineData(2048, 1)]
    public void OnInit_SetsRunTimeSettings_LightQualityAtOrBelow4095MB(int memory, int quality)
    {
        using var folder = new TempFolder("golf-init");
        var host = new EngineHost(new EngineHostOptions { SettingsFolder = folder.Path, SystemMemorySize = memory });
        try
        {
            new SceneObject(host, "Initialize").AddComponent<PhaseInitialize>().OnInit();

            var application = host.Application;
            Assert.Equal(quality, application.QualityLevel);
            Assert.Equal((true, true, 60, 0), (application.RunInBackground, application.NeverSleep, application.TargetFrameRate, application.VSyncCount));
        }
        finally
        {
            // Runs also when an assertion throws, and before the folder holding the host's
            // settings is disposed at the end of the method.
            host.Shutdown();
        }
    }
}
