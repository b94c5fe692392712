using GolfGame.Engine.Core;

namespace GolfGame.Engine.Audio;

/// <summary>The ears of the scene: spatial sources are as loud as their distance to the first active listener allows.</summary>
/// <remarks>Main thread only. Without an active listener spatial sources play at their plain volume.</remarks>
public sealed class AudioListener : Component
{
}
