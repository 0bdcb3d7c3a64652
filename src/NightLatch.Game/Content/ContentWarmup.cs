using System.Collections.Concurrent;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sounds;
using NightLatch.Game.Content.Sprites;
using NightLatch.Game.Content.Textures;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;

namespace NightLatch.Game.Content;

/// <summary>
/// Paints the generated textures and sprites and synthesizes the sounds on the thread pool from the start of the
/// program. Building a scene never waits for them (a texture or clip is handed out first and made when first read),
/// so this is what makes them ready before the first frame reads them. Each piece is made exactly as first use would
/// make it (seeded, on its own), only sooner and side by side; a reader that comes while a piece is being made waits
/// for it, and nothing is made twice.
/// </summary>
public static class ContentWarmup
{
    private static readonly object gate = new();
    private static readonly TaskCompletionSource firstFrame = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private static Task? started;

    /// <summary>Longest the work held back for the first frame waits for <see cref="FirstFrameShown"/>.</summary>
    public static readonly TimeSpan LaterWorkDelay = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Starts the work once and returns at once (a second call returns the same task, which ends when everything is
    /// made). Only the house's surface and decal textures are made while the window opens and the scene builds: the
    /// first frame draws them, and the rest would only take the cores from the build. The sprites, sounds, the
    /// defeat screen's title and the long music follow once the first frame is on screen (the start-up cover hides
    /// the HUD and mutes the sound for its first seconds); whatever is read sooner is made by its reader. A menu
    /// start takes its music and pictures first. All of it, loops inside the painters too, runs on at most all cores
    /// but two, which are left to the window's thread and the scene's build.
    /// </summary>
    public static Task Start(int firstScene = SceneIndex.House)
    {
        lock (gate)
            return started ??= Task.Factory.StartNew(() =>
            {
                if (firstScene == SceneIndex.Menu) Spread([() => SoundBank.Get(SoundBank.Names.MenuMusic).Make(), Texture2D.PaintHandedOut, Sprites]);
                Textures();
                firstFrame.Task.Wait(LaterWorkDelay);
                Spread(Later());
                Texture2D.PaintHandedOut();
            }, CancellationToken.None, TaskCreationOptions.DenyChildAttach, Background);
    }

    /// <summary>The host's first frame is on screen: the work held back for it may start.</summary>
    public static void FirstFrameShown() => firstFrame.TrySetResult();

    // The parallel loops started inside take the scheduler they run on, so the limit holds for them as well.
    private static readonly TaskScheduler Background =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Max(1, Environment.ProcessorCount - 2)).ConcurrentScheduler;

    private static void Textures() => Parallel.Invoke(SurfaceTextures.Prepare, DecalTextures.Prepare);

    private static void Spread(IEnumerable<Action> pieces) =>
        Parallel.ForEach(Partitioner.Create(pieces, EnumerablePartitionerOptions.NoBuffering), make => make());

    private static IEnumerable<Action> Later()
    {
        // The two long pieces of music first, each on a core of its own, so that no long piece is left to start
        // last. The radio's song is taken from the bank only when the radio first plays.
        yield return () => SoundBank.Get(SoundBank.Names.RadioSong).Make();
        yield return () => SoundBank.Get(SoundBank.Names.MenuMusic).Make();
        yield return Sprites;
        yield return Texture2D.PaintHandedOut;
        foreach (string name in SoundBank.All)
            if (name is not (SoundBank.Names.MenuMusic or SoundBank.Names.RadioSong))
                yield return () => SoundBank.Get(name).Make();
        yield return () => ManiacSprites.Title(false).Texture.Paint();
        yield return () => ManiacSprites.Title(true).Texture.Paint();
    }

    private static void Sprites() => Parallel.ForEach(new Func<Sprite>[]
    {
        () => ManiacSprites.Heart, () => UiSprites.Circle, () => UiSprites.Ring, () => UiSprites.RoundedPanel,
        () => UiSprites.RoundedFrame, () => UiSprites.ButtonBackground, () => UiSprites.Hand, () => UiSprites.Crosshair,
        () => UiSprites.Checkmark, () => UiSprites.DropdownArrow, () => InteractionIcons.Hand, () => InteractionIcons.Drop,
        () => InteractionIcons.CenterMarker, () => InteractionIcons.Shotgun, () => InteractionIcons.Pistol,
    }, sprite => sprite().Texture.Paint());
}
