namespace NightLatch.Game.Content.Sounds;

/// <summary>
/// How loud a bank clip is made: its loudness over its loudest 400 ms in LUFS, whether it loops (a loop is only
/// scaled, never limited, so its seam stays clean), whether it ducks the heartbeat, and how far it is placed.
/// </summary>
public readonly record struct ClipLevel(float Lufs, bool Loops = false, bool Ducks = false, float MaxSpatialBlend = 1f);
