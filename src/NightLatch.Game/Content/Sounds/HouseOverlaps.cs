using System.Numerics;
using NightLatch.Engine.Audio;
using N = NightLatch.Game.Content.Sounds.SoundBank.Names;

namespace NightLatch.Game.Content.Sounds;

/// <summary>One sound of an overlap: a bank clip on a source set up as the house sets it, where it stands from the listener.</summary>
public readonly record struct OverlapVoice(string Clip, Vector3 Position, float Volume = 1f, float Blend = 0f, float MinDistance = 1f, float MaxDistance = 500f);

/// <summary>A moment of the house when loud sounds pile up; the first voice starts late by the offset tried.</summary>
public sealed record Overlap(string Name, params OverlapVoice[] Voices);

/// <summary>
/// The loudest moments of the house: sounds that meet when he is on top of the player, with the sources set up as
/// the house sets them (his voice placed with a 2 m minimum distance, the heartbeat and the player's steps in the
/// head). The listener stands at the origin facing +z.
/// </summary>
public static class HouseOverlaps
{
    /// <summary>Offsets of the first voice tried against the rest, seconds.</summary>
    public static IEnumerable<float> Offsets => Enumerable.Range(0, 11).Select(k => k * 0.05f);

    private static OverlapVoice His(string clip, float metres) => new(clip, new Vector3(0.3f, 0f, metres), 1f, 1f, 2f, 30f);
    private static OverlapVoice InHead(string clip) => new(clip, Vector3.Zero);

    public static readonly Overlap[] All =
    {
        new("caught", His(N.ScreamFirst, 1.5f), His(N.ManiacStep1, 1.2f), InHead(N.HeartbeatFright), InHead(N.FootstepWood2)),
        new("shot", InHead(N.ShotgunShot), His(N.ScreamLater, 2f), His(N.ManiacStep2, 1.8f), InHead(N.HeartbeatFright)),
        new("door-in-chase", new(N.DoorClose, new Vector3(0f, 0f, 0.8f), 1f, 1f, 1f, 18f), InHead(N.HeartbeatFright),
            His(N.ManiacStep1, 1.5f), His(N.BigDoorClose, 2.5f), InHead(N.FootstepWood1)),
        new("defeat", InHead(N.DefeatSting), InHead(N.LaughDefeat), InHead(N.Glitch), InHead(N.HeartbeatFright)),
        new("generator", new(N.GeneratorIgnition, new Vector3(0f, 0f, 1f), 1f, 1f, 1f, 18f),
            new(N.GeneratorEngine, new Vector3(0f, 0f, 1f), 1f, 1f, 1f, 18f), InHead(N.HeartbeatFright), His(N.ManiacStep2, 2f)),
    };

    /// <summary>The overlap mixed as the device would, the first voice <paramref name="offset"/> seconds late.</summary>
    public static OfflineMix Mix(Overlap overlap, float offset, int sampleRate = 48000)
    {
        var voices = overlap.Voices;
        float seconds = voices.Max(v => SoundBank.Get(v.Clip).Length) + offset;
        var mix = new OfflineMix(sampleRate, seconds);
        for (int i = 0; i < voices.Length; i++)
        {
            var v = voices[i];
            var clip = SoundBank.Get(v.Clip);
            float blend = MathF.Min(v.Blend, clip.MaxSpatialBlend);
            float fade = AudioSource.DistanceGain(AudioRolloff.Logarithmic, v.MinDistance, v.MaxDistance, v.Position.Length());
            float gain = v.Volume * (1f + (fade - 1f) * blend);
            mix.Add(clip, i == 0 ? offset : 0f, Placement.Place(gain, v.Position, Quaternion.Identity, blend, 0f));
        }
        return mix;
    }
}
