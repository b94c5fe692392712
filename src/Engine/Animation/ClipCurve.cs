namespace GolfGame.Engine.Animation;

/// <summary>One curve of a clip and where its value goes.</summary>
public sealed record ClipCurve(CurveBinding Binding, AnimationCurve Curve);
