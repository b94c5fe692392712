using System.Runtime.CompilerServices;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests;

// Every client these tests make records the messages it sends, so a test reads what the server would receive.
internal static class SentMessagesStart
{
#pragma warning disable CA2255 // A test assembly's own start.
    [ModuleInitializer]
    internal static void Install() => SentMessages.Install();
#pragma warning restore CA2255
}
