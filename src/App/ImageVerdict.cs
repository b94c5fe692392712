namespace GolfGame.App;

/// <summary>The outcome of a screenshot check and the one line that says it.</summary>
public sealed record ImageVerdict(bool Ok, string Message);
