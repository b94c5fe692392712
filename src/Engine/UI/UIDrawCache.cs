using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

/// <summary>A widget's screen items with what they were made from; valid while every part of the key is the same.</summary>
internal sealed record UIDrawCache(UIDrawCache.Key For, ScreenItem[] Items)
{
    /// <summary>The world matrix, screen mapping, alpha from above, clip and geometry version the items were made with.</summary>
    public readonly record struct Key(Matrix4x4 World, UIScreenMap Map, float ParentAlpha, Rect? Clip, int GeometryVersion);
}
