using Galloran.Shared;

namespace GolfGame.Game.Modes;

/// <summary>One reward band of the shoot-out challenge: the server's record of it and its distance range, in the row's unit divided by 10.</summary>
public sealed record ChallengeRewardBand(CShootOutChallengeRewardInfo Info, float Min, float Max);
