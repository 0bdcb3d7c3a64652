namespace NightLatch.Engine.Animation;

/// <summary>
/// A rule of an <see cref="AnimatorController"/>: from <see cref="From"/> (null: any other state) go to
/// <see cref="To"/> when the bool <see cref="Parameter"/> equals <see cref="Value"/>, or, without a parameter,
/// once the state has played through its length. <see cref="Crossfade"/> blends from the pose left behind over
/// that many seconds.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, string? Parameter, bool Value, float Crossfade);
