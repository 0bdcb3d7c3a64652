using System.Numerics;
using NightLatch.Engine.Animation;

namespace NightLatch.Game.Content.Figures;

/// <summary>
/// The held shotgun's states, played on its holder: "Idle" at rest, "Fire" (the kick and the pump worked) and
/// "Reloading" (the gun tipped over, a shell pushed in, the pump worked), each back to "Idle" when played through.
/// They move the holder's three parts, never the holder itself, whose pose belongs to aiming and to walls.
/// </summary>
public static class ShotgunAnimations
{
    public const string Stock = "ShotgunStock", Barrel = "ShotgunBarrel", Pump = "ShotgunPump";

    /// <summary>The visible parts, in the order of the holder's children 0 to 2.</summary>
    public static readonly string[] Parts = [Stock, Barrel, Pump];

    public const float FireLength = 0.55f, ReloadLength = 0.8f;

    public static AnimatorController Create()
    {
        return new AnimatorController("Shotgun")
            .AddState("Idle", Idle())
            .AddState("Fire", Fire())
            .AddState("Reloading", Reloading())
            .AfterEnd("Fire", "Idle")
            .AfterEnd("Reloading", "Idle");
    }

    private static AnimationClip Idle()
    {
        var b = new ClipBuilder("Idle", 0.1f, AnimationWrapMode.Loop);
        foreach (var part in Parts) b.Position(part, 0f, Vector3.Zero).Euler(part, 0f, Vector3.Zero);
        return b.Build();
    }

    private static AnimationClip Fire()
    {
        var kick = new Vector3(0f, 0.012f, -0.06f);
        var b = new ClipBuilder("Fire", FireLength);
        foreach (var part in Parts)
        {
            b.Euler(part, 0f, Vector3.Zero).Euler(part, 0.04f, new Vector3(-11f, 0f, 0f)).Euler(part, 0.26f, Vector3.Zero);
            if (part == Pump) continue;
            b.Position(part, 0f, Vector3.Zero).Position(part, 0.04f, kick).Position(part, 0.26f, Vector3.Zero);
        }
        // The pump is worked once the kick has settled.
        b.Position(Pump, 0f, Vector3.Zero).Position(Pump, 0.04f, kick).Position(Pump, 0.26f, Vector3.Zero)
            .Position(Pump, 0.34f, new Vector3(0, 0, -0.09f)).Position(Pump, 0.46f, Vector3.Zero);
        return b.Build();
    }

    private static AnimationClip Reloading()
    {
        var tipped = new Vector3(12f, 0f, 38f);
        var b = new ClipBuilder("Reloading", ReloadLength);
        var low = new Vector3(0, -0.03f, 0);
        foreach (var part in Parts)
        {
            b.Euler(part, 0f, Vector3.Zero).Euler(part, 0.16f, tipped).Euler(part, 0.42f, tipped + new Vector3(4f, 0, 0))
                .Euler(part, 0.7f, Vector3.Zero);
            if (part == Pump) continue;
            b.Position(part, 0f, Vector3.Zero).Position(part, 0.16f, low).Position(part, 0.7f, Vector3.Zero);
        }
        // The shell goes in while the gun is tipped over, then the pump racks it.
        b.Position(Pump, 0f, Vector3.Zero).Position(Pump, 0.16f, low).Position(Pump, 0.46f, low + new Vector3(0, 0, -0.09f))
            .Position(Pump, 0.58f, low).Position(Pump, 0.7f, Vector3.Zero);
        return b.Build();
    }
}
