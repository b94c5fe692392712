namespace GolfGame.LocalServer.Tests.Load;

/// <summary>
/// The sign-in floods: run after every other test class of the project and one at a time, so that what they measure
/// (this process's heap, the sockets' times) holds only what the flood made, not the matches and servers of the
/// tests that would otherwise run beside them.
/// </summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class FloodCollection
{
    public const string NAME = "Sign-in floods, alone";
}
