namespace NightLatch.Engine.Audio;

/// <summary>
/// What one voice sounds like at the listener: a gain for each ear (a centred sound gets 0.707 of its gain in
/// each, so its power is the same wherever it stands), the cutoff of the low-pass it is heard through and the gain
/// of what it sends to the room's reverberation.
/// </summary>
public readonly record struct VoiceMix(float Left, float Right, float CutoffHz, float Send = 0f)
{
    /// <summary>The two ears' power together, as a gain.</summary>
    public float Gain => MathF.Sqrt(Left * Left + Right * Right);

    /// <summary>No filter is needed: the cutoff lies above what the ear hears of it.</summary>
    public bool IsOpen => CutoffHz >= Placement.OpenCutoffHz * 0.9f;

    /// <summary>Pan from −1 (left only) to 1 (right only), from the two gains.</summary>
    public float Pan => Left + Right > 1e-9f ? (Right - Left) / (Right + Left) : 0f;
}
