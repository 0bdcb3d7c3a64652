/*
 * Plays one effect from each listed preset in a shared world and checks that it has at least one
 * live particle within 30 steps.
 */
using NightLatch.Engine.Rendering.Particles;
using NightLatch.Engine.Scene;
using NightLatch.Game.Content.Effects;
using NightLatch.Tests.Engine;

namespace NightLatch.Tests.Game.Content.Effects;

public class ParticlePresetsTests
{
    [Fact]
    public void EveryPresetEmitsWhenPlayed()
    {
        var presets = new Func<SceneObject, ParticleEffect>[]
        {
            ParticlePresets.WaterSpray, ParticlePresets.Smoke, ParticlePresets.MuzzleFlash,
            ParticlePresets.GeneratorSmoke, ParticlePresets.HitBurst, ParticlePresets.Sparks, ParticlePresets.Dust,
        };
        var host = TestWorlds.Host();
        // ToList runs each factory once; a lazy query would create new objects on each pass.
        var effects = presets.Select((make, i) => make(host.World.Create("Preset" + i))).ToList();
        foreach (var fx in effects) fx.Play();
        var emitted = new HashSet<ParticleEffect>();
        for (int frame = 0; frame < 30; frame++)
        {
            host.Step();
            // Collected every frame, since a short burst may have no particles left at the end.
            emitted.UnionWith(effects.Where(fx => fx.ParticleCount > 0));
        }
        Assert.All(effects, fx => Assert.Contains(fx, emitted));
        Assert.Equal(effects.Count, ParticleEffect.ActiveIn(host.World).Count);
    }
}
