using NightLatch.Game.Content.Sounds;
using NightLatch.Game.Content.Sprites;
using NightLatch.Game.Content.Textures;
using NightLatch.Game.Maniac;

namespace NightLatch.Game.Content;

/// <summary>
/// Makes the generated textures, sprites and sounds on the thread pool while the window opens, so building the house
/// finds them ready. Each piece is made exactly as first use would make it (seeded, on its own), only sooner and
/// side by side; whatever is not ready when the house asks for it is waited for, never made twice.
/// </summary>
public static class ContentWarmup
{
    /// <summary>Starts the work and returns at once; the task ends when everything is made.</summary>
    public static Task Start() => Task.Run(() => Parallel.Invoke(
        // The longest pieces first, each on a core of its own, so none of them is left to start last: the radio's
        // song alone takes longer than everything else together spread over the cores, and the house waits for it.
        () => SoundBank.Get(SoundBank.Names.RadioSong),
        () => SoundBank.Get(SoundBank.Names.MenuMusic),
        () => _ = ManiacSprites.Title(true),
        () => _ = ManiacSprites.Title(false),
        () => Parallel.ForEach(SoundBank.All, name => SoundBank.Get(name)),
        SurfaceTextures.Prepare,
        DecalTextures.Prepare,
        Sprites));

    private static void Sprites() => Parallel.Invoke(
        () => _ = ManiacSprites.Heart, () => _ = UiSprites.Circle, () => _ = UiSprites.Ring,
        () => _ = UiSprites.RoundedPanel, () => _ = UiSprites.RoundedFrame, () => _ = UiSprites.ButtonBackground,
        () => _ = UiSprites.Hand, () => _ = UiSprites.Crosshair, () => _ = UiSprites.Checkmark,
        () => _ = UiSprites.DropdownArrow, () => _ = InteractionIcons.Hand, () => _ = InteractionIcons.Drop,
        () => _ = InteractionIcons.CenterMarker, () => _ = InteractionIcons.Shotgun, () => _ = InteractionIcons.Pistol);
}
