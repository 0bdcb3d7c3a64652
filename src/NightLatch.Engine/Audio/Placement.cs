using System.Numerics;

namespace NightLatch.Engine.Audio;

/// <summary>
/// Where a sound seems to come from: the rules that turn a source's place relative to the listener into the two
/// ears' gains and a low-pass cutoff. Behind the listener a sound is softer and duller than in front; a wall or a
/// closed door between (occlusion 1) muffles and lowers it; distance dulls it as air does; the far ear of a sound at
/// the side still hears it, <see cref="FarEarFloorDb"/> below the near one; and the room answers a placed sound,
/// more as it goes farther. A 2D source (spatial blend 0) gets none of it and plays centred.
/// </summary>
public static class Placement
{
    /// <summary>A cutoff this high means no filter.</summary>
    public const float OpenCutoffHz = 20000f;

    /// <summary>The far ear of a sound at 90 degrees, relative to the near ear.</summary>
    public const float FarEarFloorDb = -15f;

    /// <summary>A sound straight behind, relative to the same sound in front.</summary>
    public const float RearGainDb = -4f;
    public const float RearCutoffHz = 5000f;

    /// <summary>A sound behind a wall or a closed door.</summary>
    public const float OccludedGainDb = -10f;
    public const float OccludedCutoffHz = 900f;

    /// <summary>Air dulls a sound from this far on; every further <see cref="MuffleMetres"/> halve the cutoff again.</summary>
    public const float MuffleStartMetres = 2f;
    public const float MuffleMetres = 8f;

    /// <param name="gain">The voice's own gain (volumes, mute, distance fade already blended).</param>
    /// <param name="offset">Source position minus listener position, world units.</param>
    /// <param name="listener">The listener's rotation; its +z is ahead and +x to the right.</param>
    /// <param name="blend">Spatial blend 0 (2D) to 1 (fully placed).</param>
    /// <param name="occlusion">0 in the open to 1 fully behind a wall.</param>
    public static VoiceMix Place(float gain, Vector3 offset, Quaternion listener, float blend, float occlusion)
    {
        blend = Math.Clamp(blend, 0f, 1f);
        occlusion = Math.Clamp(occlusion, 0f, 1f);
        float distance = offset.Length();
        float side = 0f, rear = 0f;
        if (distance > 1e-4f)
        {
            Vector3 local = Vector3.Transform(offset / distance, Quaternion.Inverse(listener));
            side = Math.Clamp(local.X, -1f, 1f) * blend;
            rear = MathF.Max(0f, -local.Z);
        }
        float db = blend * (rear * RearGainDb + occlusion * OccludedGainDb);
        // Cutoffs multiply as ratios, so a sound both behind and behind a wall is duller than either.
        float dull = MathF.Pow(RearCutoffHz / OpenCutoffHz, rear)
                     * MathF.Pow(OccludedCutoffHz / OpenCutoffHz, occlusion)
                     / (1f + MathF.Max(0f, distance - MuffleStartMetres) / MuffleMetres);
        float cutoff = OpenCutoffHz * MathF.Pow(dull, blend);
        EarGains(side, out float left, out float right);
        float g = gain * Loudness.FromDb(db);
        return new VoiceMix(g * left, g * right, cutoff, gain * blend * ReverbSend(distance, occlusion));
    }

    /// <summary>
    /// A placed sound's share sent to the room's reverberation: more the farther it is (the room's sound takes over
    /// from the direct one) and behind a wall, where the direct sound is what the wall takes away.
    /// </summary>
    public static float ReverbSend(float distance, float occlusion) =>
        (NearSend + (FarSend - NearSend) * Math.Clamp((distance - 1f) / FarSendMetres, 0f, 1f)) * (1f + 0.5f * Math.Clamp(occlusion, 0f, 1f));

    public const float NearSend = 0.08f, FarSend = 0.35f, FarSendMetres = 12f;

    /// <summary>Equal-power ear gains for a pan from −1 (left) to 1 (right), the far ear never under the floor.</summary>
    public static void EarGains(float pan, out float left, out float right)
    {
        float far = Loudness.FromDb(FarEarFloorDb * MathF.Abs(Math.Clamp(pan, -1f, 1f)));
        float near = 1f / MathF.Sqrt(1f + far * far);
        far *= near;
        (left, right) = pan < 0f ? (near, far) : (far, near);
    }
}
