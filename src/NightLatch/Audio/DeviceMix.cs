namespace NightLatch.Audio;

/// <summary>
/// The sound device's way of placing a voice: one volume and a pan from 1 (left) to 0 (right) with its own pan law,
/// each ear at volume × 0.5·x·(3 − x²) of its side's share x. This finds the volume and pan that give the two ear
/// gains the engine asks for.
/// </summary>
internal static class DeviceMix
{
    public static float EarLevel(float share) => 0.5f * share * (3f - share * share);

    public static void ToVolumeAndPan(float left, float right, out float volume, out float pan)
    {
        left = MathF.Max(left, 0f);
        right = MathF.Max(right, 0f);
        if (left + right < 1e-9f)
        {
            volume = 0f;
            pan = 0.5f;
            return;
        }
        // The left ear's share of the sum rises steadily with the pan: halve the interval until it matches.
        float want = left / (left + right), lo = 0f, hi = 1f;
        for (int i = 0; i < 24; i++)
        {
            float mid = 0.5f * (lo + hi);
            float l = EarLevel(mid), r = EarLevel(1f - mid);
            if (l / (l + r) < want) lo = mid;
            else hi = mid;
        }
        pan = 0.5f * (lo + hi);
        float el = EarLevel(pan), er = EarLevel(1f - pan);
        volume = el >= er ? left / el : right / er;
    }
}
