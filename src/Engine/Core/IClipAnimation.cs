namespace GolfGame.Engine.Core;

/// <summary>Implemented by the clip animation player component, so scene code can find it on an object.</summary>
public interface IClipAnimation
{
}
