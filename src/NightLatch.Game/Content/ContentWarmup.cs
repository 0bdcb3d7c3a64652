using System.Collections.Concurrent;
using NightLatch.Game.Content.Sounds;
using NightLatch.Game.Content.Sprites;
using NightLatch.Game.Content.Textures;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;

namespace NightLatch.Game.Content;

/// <summary>
/// Makes the generated textures, sprites and sounds on the thread pool from the start of the program, so building
/// the first scene finds them ready. Each piece is made exactly as first use would make it (seeded, on its own),
/// only sooner and side by side; whatever is not ready when the scene asks for it is waited for, never made twice.
/// </summary>
public static class ContentWarmup
{
    private static readonly object gate = new();
    private static Task? started;

    /// <summary>
    /// Starts the work once and returns at once (a second call returns the same task, which ends when everything is
    /// made). The work comes in the order the house's build asks for it, each step spread over the cores before the
    /// next begins: its materials' textures (the first thing it takes), then the sprites and sounds its behaviours
    /// take, then the long pieces of music no first frame waits for. A menu start takes its music first.
    /// </summary>
    public static Task Start(int firstScene = SceneIndex.House)
    {
        lock (gate)
            return started ??= Task.Run(() =>
            {
                if (firstScene == SceneIndex.Menu) Spread([() => SoundBank.Get(SoundBank.Names.MenuMusic), Textures, Sprites]);
                else Textures();
                Spread(Behaviours());
                // The radio's song is taken from the bank only when the radio first plays.
                Spread([() => SoundBank.Get(SoundBank.Names.MenuMusic), () => SoundBank.Get(SoundBank.Names.RadioSong)]);
            });
    }

    private static void Textures() => Parallel.Invoke(SurfaceTextures.Prepare, DecalTextures.Prepare);

    private static void Spread(IEnumerable<Action> pieces) =>
        Parallel.ForEach(Partitioner.Create(pieces, EnumerablePartitionerOptions.NoBuffering), make => make());

    private static IEnumerable<Action> Behaviours()
    {
        yield return () => _ = ManiacSprites.Title(false);
        yield return () => _ = ManiacSprites.Title(true);
        yield return Sprites;
        foreach (string name in SoundBank.All)
            if (name is not (SoundBank.Names.MenuMusic or SoundBank.Names.RadioSong))
                yield return () => SoundBank.Get(name);
    }

    private static void Sprites() => Parallel.Invoke(
        () => _ = ManiacSprites.Heart, () => _ = UiSprites.Circle, () => _ = UiSprites.Ring,
        () => _ = UiSprites.RoundedPanel, () => _ = UiSprites.RoundedFrame, () => _ = UiSprites.ButtonBackground,
        () => _ = UiSprites.Hand, () => _ = UiSprites.Crosshair, () => _ = UiSprites.Checkmark,
        () => _ = UiSprites.DropdownArrow, () => _ = InteractionIcons.Hand, () => _ = InteractionIcons.Drop,
        () => _ = InteractionIcons.CenterMarker, () => _ = InteractionIcons.Shotgun, () => _ = InteractionIcons.Pistol);
}
