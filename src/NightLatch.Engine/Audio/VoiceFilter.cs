namespace NightLatch.Engine.Audio;

/// <summary>
/// The low-pass a placed voice is heard through (behind, far, behind a wall), on interleaved stereo. The cutoff may be
/// set from another thread than the one processing; it takes effect at the next block.
/// </summary>
public sealed class VoiceFilter
{
    private readonly BiquadFilter left, right;
    private volatile float cutoffHz = Placement.OpenCutoffHz;
    private float appliedHz = -1f;

    public VoiceFilter(int sampleRate)
    {
        left = new BiquadFilter(sampleRate);
        right = new BiquadFilter(sampleRate);
    }

    public float CutoffHz
    {
        get => cutoffHz;
        set { if (float.IsFinite(value)) cutoffHz = Math.Clamp(value, 20f, Placement.OpenCutoffHz); }
    }

    /// <summary>Starts afresh for another sound: no ring of the last one, the cutoff open.</summary>
    public void Reset()
    {
        left.Reset();
        right.Reset();
        cutoffHz = Placement.OpenCutoffHz;
    }

    public void Process(Span<float> stereo)
    {
        float hz = cutoffHz;
        if (hz != appliedHz)
        {
            left.SetLowPass(hz);
            right.SetLowPass(hz);
            appliedHz = hz;
        }
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            stereo[i] = left.Process(stereo[i]);
            stereo[i + 1] = right.Process(stereo[i + 1]);
        }
    }
}
