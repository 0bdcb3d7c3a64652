using System.Numerics;
using NightLatch.Engine.UI;
using static NightLatch.Game.Content.Sprites.SpritePainter;

namespace NightLatch.Game.Content.Sprites;

/// <summary>
/// The in-game HUD's icons as white shapes: pause and resume, the music, sound and vibration switches (each off
/// with a slash, and on), sprint and ghost. Laid out in pixels from the top row down on 128-pixel squares.
/// </summary>
public static class HudIcons
{
    private static readonly Lazy<Sprite[]> settings = new(() =>
    [
        Paint("Pause", PauseShape), Paint("Resume", ResumeShape),
        Paint("MusicOff", p => Slashed(MusicShape(p), p)), Paint("MusicOn", MusicShape),
        Paint("SoundOff", p => Slashed(SpeakerShape(p), p)), Paint("SoundOn", p => Union(SpeakerShape(p), WavesShape(p))),
        Paint("VibrationOff", p => Slashed(PhoneShape(p), p)), Paint("VibrationOn", p => Union(PhoneShape(p), BuzzShape(p))),
    ]);

    private static readonly Lazy<Sprite> sprint = new(() => Paint("Sprint", SprintShape));
    private static readonly Lazy<Sprite> ghost = new(() => Paint("Ghost", GhostShape));

    /// <summary>
    /// The eight sprites of the HUD's switches by index: 0 not paused, 1 paused; 2 music off, 3 on; 4 sound off,
    /// 5 on; 6 vibration off, 7 on.
    /// </summary>
    public static IReadOnlyList<Sprite> Settings => settings.Value;

    /// <summary>Two forward chevrons: the sprint button.</summary>
    public static Sprite Sprint => sprint.Value;

    /// <summary>A sheet-like ghost with two eyes: the ghost button.</summary>
    public static Sprite Ghost => ghost.Value;

    private static float PauseShape(Vector2 p) =>
        Union(RoundedBox(p, new(46, 64), new(11, 38), 4), RoundedBox(p, new(82, 64), new(11, 38), 4));

    private static float ResumeShape(Vector2 p) => Convex(p, new(40, 24), new(100, 64), new(40, 104)) - 3;

    private static float MusicShape(Vector2 p)
    {
        float heads = Union(Circle(p, new(42, 96), 14), Circle(p, new(90, 86), 14));
        float stems = Union(Capsule(p, new(54, 94), new(54, 30), 4.5f), Capsule(p, new(102, 84), new(102, 20), 4.5f));
        return Union(heads, Union(stems, Capsule(p, new(54, 32), new(102, 22), 8)));
    }

    private static float SpeakerShape(Vector2 p) =>
        Union(RoundedBox(p, new(30, 64), new(12, 16), 3), Convex(p, new(36, 48), new(66, 22), new(66, 106), new(36, 80)) - 2);

    private static float WavesShape(Vector2 p)
    {
        float inner = MathF.Abs(Circle(p, new(62, 64), 22)) - 4.5f;
        float outer = MathF.Abs(Circle(p, new(62, 64), 42)) - 4.5f;
        // Only the arcs to the speaker's right.
        float right = 76 - p.X;
        return MathF.Max(Union(inner, outer), right);
    }

    private static float PhoneShape(Vector2 p) =>
        Union(MathF.Abs(RoundedBox(p, new(64, 64), new(22, 40), 7)) - 4.5f, Circle(p, new(64, 92), 4));

    private static float BuzzShape(Vector2 p)
    {
        float left = Union(Capsule(p, new(24, 44), new(24, 84), 4), Capsule(p, new(12, 52), new(12, 76), 4));
        float right = Union(Capsule(p, new(104, 44), new(104, 84), 4), Capsule(p, new(116, 52), new(116, 76), 4));
        return Union(left, right);
    }

    /// <summary>A shape struck through from its top right to its bottom left, with a gap cut around the stroke.</summary>
    private static float Slashed(float shape, Vector2 p)
    {
        float stroke = Capsule(p, new(108, 16), new(20, 112), 5);
        float gap = Capsule(p, new(108, 16), new(20, 112), 12);
        return Union(Subtract(shape, gap), stroke);
    }

    private static float SprintShape(Vector2 p)
    {
        float a = Union(Capsule(p, new(30, 30), new(62, 64), 8), Capsule(p, new(62, 64), new(30, 98), 8));
        float b = Union(Capsule(p, new(66, 30), new(98, 64), 8), Capsule(p, new(98, 64), new(66, 98), 8));
        return Union(a, b);
    }

    private static float GhostShape(Vector2 p)
    {
        float head = Circle(p, new(64, 52), 36);
        float body = RoundedBox(p, new(64, 80), new(36, 28), 2);
        float hem = Union(Union(Circle(p, new(40, 110), 12), Circle(p, new(64, 110), 12)), Circle(p, new(88, 110), 12));
        float sheet = Union(Union(head, body), hem);
        float eyes = Union(Circle(p, new(50, 52), 7), Circle(p, new(78, 52), 7));
        return Subtract(sheet, eyes);
    }

    private static Sprite Paint(string name, Func<Vector2, float> shape) =>
        new(Shape(128, 128, "Hud" + name, p => shape(new Vector2(p.X, 128 - p.Y))), name: name);
}
