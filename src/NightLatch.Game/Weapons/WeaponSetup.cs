/*
 * Builds the shotgun's HUD controls and wires them to the held gun, all in one call to Attach. It
 * first makes the buttons, shell count, ban sign and centre dot on the HUD. It then readies the
 * holder's animation and smoke, and fills in the fields of Fire, GunPhisics and WeaponKeys, which
 * work together through the same ban sign, gun button and buttons handed to them here. LinkCore
 * runs near the end, once the buttons exist and are hidden, to give them to the game controller
 * and the player.
 */
using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Input;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Rendering.Particles;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Effects;
using NightLatch.Game.Content.Figures;
using NightLatch.Game.Content.Sounds;
using NightLatch.Game.Content.Sprites;
using NightLatch.Game.Content.Textures;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;

namespace NightLatch.Game.Weapons;

/// <summary>Builds the fire button's behaviour, the held gun's obstruction and the probe from a <see cref="WeaponScene"/>.</summary>
public static class WeaponSetup
{
    /// <summary>
    /// Anchor of the buttons and the count, so their offsets run left (negative x) and up (positive
    /// y) from the HUD's bottom right corner.
    /// </summary>
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Color ButtonBack = new(0.05f, 0.05f, 0.05f, 0.6f);
    private static readonly Color Icon = Color.White.WithAlpha(0.85f);

    /// <summary>
    /// Optional scene members may be null, and the fields they feed then stay null. Components
    /// already on the holder or the probe are reused, so a holder prepared beforehand doesn't end
    /// up with two of them.
    /// </summary>
    public static WeaponParts Attach(WeaponScene scene)
    {
        var hud = scene.Hud;
        RectTransform.Of(hud);

        // The fire, aim and reload buttons come out with a gun (the inventory shows them).
        var fireImage = UiBuilder.Image(hud, "Fire", new Vector2(-390, 400), new Vector2(160), UiSprites.Circle, FireRules.ReleasedColor, BottomRight);
        // The icon ignores the pointer so that presses reach the circle beneath, whose object
        // carries Fire.
        UiBuilder.Image(fireImage.Owner, "Icon", Vector2.Zero, new Vector2(110), WeaponIcons.Fire, Icon).RaycastTarget = false;
        AbilityButtons.KeyLabel(fireImage.Owner, Bindings.Fire, 160f, 180f);
        var aim = IconButton(hud, "Aim", new Vector2(-580, 400), 130, WeaponIcons.Aim, Bindings.Aim);
        var reloading = IconButton(hud, "Reloading", new Vector2(-780, 190), 130, WeaponIcons.Reload, Bindings.Reload);
        var circle = UiBuilder.Image(reloading.Owner, "circle", Vector2.Zero, new Vector2(150), UiSprites.Ring, Color.White.WithAlpha(0.85f));
        circle.Type = ImageType.Filled;
        circle.FillMethod = FillMethod.Radial360;
        circle.FillAmount = 0f;
        circle.RaycastTarget = false;
        circle.Owner.SetActive(false);

        // The magazine digit at 300 and the spare count at 200, drawn at a fifth of that.
        var count = UiBuilder.Text(hud, "count", new Vector2(-560, 270), new Vector2(1100, 320), "", 300f, TextAnchor.MiddleCenter,
            FireRules.ShownColor, BottomRight);
        // FireRules.CountText puts a size tag around the spare count, which needs rich text. At
        // the scale below, 300 and 200 come out as 60 and 40.
        count.RichText = true;
        count.WordWrap = false;
        count.Owner.LocalScale = new Vector3(0.2f, 0.2f, 1f);

        var ban = UiBuilder.Image(hud, "ban", Vector2.Zero, new Vector2(120), WeaponIcons.Ban, new Color(0.9f, 0.15f, 0.1f, 0.75f));
        ban.RaycastTarget = false;
        // The sign must start inactive: Fire reads its ActiveSelf as "blocked", so a visible sign
        // would stop every shot.
        ban.Owner.SetActive(false);
        var centerPoint = UiBuilder.Image(hud, "centerPoint", Vector2.Zero, new Vector2(10), WeaponIcons.CenterDot, Color.White.WithAlpha(0.7f));
        centerPoint.RaycastTarget = false;

        var holder = scene.Holder;
        // Fire plays the "Fire" state on this component, and GunPhisics looks it up on the same
        // holder to switch it off while the gun is blocked.
        var animator = holder.GetComponent<AnimationStateMachine>() ?? holder.AddComponent<AnimationStateMachine>();
        animator.Controller = ShotgunAnimations.Create();
        // Children are found by position, so their order under the holder matters. The count
        // checks let a holder with fewer children go without smoke, flash or light.
        var smokeObject = holder.ChildCount > 5 ? holder.GetChild(5) : null;
        var smoke = smokeObject == null ? null : smokeObject.GetComponent<ParticleEffect>() ?? ParticlePresets.Smoke(smokeObject);

        // Fire sits on the circle's own object because it tints the Image it finds beside itself
        // on press and release.
        var fire = fireImage.Owner.AddComponent<Fire>();
        // The flag is static and the fire button's first frame waits for a gun, so a run left while aiming (caught,
        // or restarted from the pause) would start the next at half the walking and look speed.
        Fire.isAim = false;
        var source = fire.Owner.AddComponent<AudioSource>();
        source.SpatialBlend = 0f;
        fire.enemy = scene.Enemy;
        fire._audio = source;
        fire.reloadingAudio = SoundBank.Reload();
        fire.misfireAudio = SoundBank.MisfireClick();
        fire.fireAudio = SoundBank.ShotgunShot();
        fire.bulletAudio = SoundBank.SpentShell();
        fire.zoomAudio = SoundBank.AimZoom();
        fire.radioDestroy = SoundBank.RadioDestroy();
        fire.holeSprites.AddRange(DecalTextures.BulletHoles);
        fire.hole_2_Sprites.AddRange(DecalTextures.SplinterHoles);
        fire.Hole = new BulletHole();
        fire.aimDot = scene.AimDot;
        fire.centerPoint = centerPoint.Owner;
        fire.ban = ban.Owner;
        fire.flare = holder.ChildCount > 3 ? holder.GetChild(3) : null;
        // Inactive renderers are included so that a flash already switched off still gets its
        // material.
        if (fire.flare != null)
            foreach (var r in fire.flare.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) r.Material = WeaponTextures.FlashMaterial;
        fire.glow = holder.ChildCount > 4 ? holder.GetChild(4) : null;
        fire.cam = scene.Camera;
        fire.player = scene.Player;
        fire.reloading = reloading;
        fire.aim = aim;
        fire.gunBut = scene.GunButton;
        fire.circle = circle;
        fire.gunCol = scene.GunIcon;
        fire.count = count;
        fire.gun = animator;
        fire.smoke = smoke;
        fire.gameController = scene.GameController;
        // Only aim and reload need listeners; Fire takes its pointer events directly, since it
        // must tell a press from a click.
        aim.OnClick.AddListener(fire.Aim);
        reloading.OnClick.AddListener(fire.Reloading);

        var gun = holder.GetComponent<GunPhisics>() ?? holder.AddComponent<GunPhisics>();
        // This has to be the object given to Fire: GunPhisics shows and hides it, and Fire checks
        // it before shooting.
        gun.ban = ban.Owner;
        gun.aimDot = scene.AimDot;
        gun.centerPoint = centerPoint.Owner;
        // Fire locks this button for 0.3 s after a shot, and GunPhisics waits until it is
        // interactable before blocking the gun. With no button that wait never ends, so the
        // blocked state is never entered.
        gun.gunBut = scene.GunButton;
        gun.cam = scene.Camera;
        var keys = holder.GetComponent<WeaponKeys>() ?? holder.AddComponent<WeaponKeys>();
        keys.fire = fire;
        keys.aim = aim;
        keys.reloading = reloading;
        // The probe publishes GunPhisics.isCan, which the gun waits for before swinging back to
        // its ready pose.
        var probe = scene.Probe == null ? null : scene.Probe.GetComponent<ClearSpaceProbe>() ?? scene.Probe.AddComponent<ClearSpaceProbe>();

        // Hidden only after the wiring is done. The count isn't switched off here; it starts with
        // empty text instead.
        fire.Owner.SetActive(false);
        aim.Owner.SetActive(false);
        reloading.Owner.SetActive(false);
        LinkCore(scene, fire, aim, reloading, count);
        // The pause hides the ban sign with the other marks.
        if (hud.GetComponentInChildren<Buttons>(includeInactive: true) is { ban: null } buttons) buttons.ban = ban;
        return new WeaponParts(fire, gun, probe, aim, reloading, circle, count, ban.Owner, centerPoint.Owner);
    }

    /// <summary>The inventory shows and hides the weapon's buttons; the hand's keys leave the left mouse button to the gun.</summary>
    private static void LinkCore(WeaponScene scene, Fire fire, Button aim, Button reloading, TextElement count)
    {
        // Both links are optional, so a scene without a controller, or a body without a Player
        // component, still gets working weapon parts.
        if (scene.GameController is { } gc)
        {
            gc.fire = fire;
            if (gc.Owner.GetComponent<InteractionKeys>() is { } keys) keys.fireButton = fire.Owner;
        }
        if (scene.Player.GetComponent<Player>() is { } player)
        {
            // The player gets the buttons' objects rather than their behaviours, because it
            // switches whole objects on and off.
            player.fire = fire.Owner;
            player.aim = aim.Owner;
            player.reloading = reloading.Owner;
            player.count = count;
        }
    }

    /// <summary>
    /// The icon takes 0.7 of the button's size, so 91 for a size of 130. The Button goes on the
    /// background's object, so deactivating its owner hides the background and icon together.
    /// </summary>
    private static Button IconButton(SceneObject hud, string name, Vector2 at, float size, Sprite icon, InputAction action)
    {
        var back = UiBuilder.Image(hud, name, at, new Vector2(size), UiSprites.Circle, ButtonBack, BottomRight);
        UiBuilder.Image(back.Owner, "Icon", Vector2.Zero, new Vector2(size * 0.7f), icon, Icon).RaycastTarget = false;
        AbilityButtons.KeyLabel(back.Owner, action, size, 180f);
        return back.Owner.AddComponent<Button>();
    }
}
