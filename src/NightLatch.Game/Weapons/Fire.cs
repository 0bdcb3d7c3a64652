using System.Collections;
using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Input;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Rendering.Particles;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;
using NightLatch.Game.Menu;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Weapons;

/// <summary>
/// The HUD's fire button: fires the shotgun one chambered shell at a time, reloads it from the spare shells, zooms
/// for aiming and plays the shot's sound, flash, smoke and recoil. With the pistol out the button only clicks. While
/// the ban sign is up (the gun is blocked or the view is steep) firing, aiming and reloading do nothing at all.
/// </summary>
public partial class Fire : Behaviour
{
    // Scene references and clips, in declaration order; set by the weapon set-up, never by code.
    public Enemy? enemy;
    public AudioSource? _audio;
    public AudioClip? reloadingAudio;
    public AudioClip? misfireAudio;
    public AudioClip? fireAudio;
    public AudioClip? bulletAudio;
    public AudioClip? zoomAudio;
    public AudioClip? radioDestroy;
    public List<Texture2D> holeSprites = new();
    public List<Texture2D> hole_2_Sprites = new();
    public BulletHole? Hole;
    public SceneObject? aimDot;
    public SceneObject? centerPoint;
    public SceneObject? ban;
    public SceneObject? flare;
    public SceneObject? glow;
    public SceneObject? cam;
    public SceneObject? player;
    public Button? reloading;
    public Button? aim;
    public Button? gunBut;
    public Image? circle;
    public Image? gunCol;
    public TextElement? count;
    public AnimationStateMachine? gun;
    public ParticleEffect? smoke;
    public GameController? gameController;

    /// <summary>The player aims the shotgun; read by the look, the joystick, the inventory and the gun's pose.</summary>
    public static bool isAim;

    /// <summary>The gun out is the pistol, a dud; set by the inventory.</summary>
    public bool isPistol;

    private float startFieldOfView;
    private int magazine;
    private int bullets = FireRules.StartBullets;
    private bool isStartToReloading;

    /// <summary>Shells in the chamber (0 or 1) and spare ones.</summary>
    public int Magazine => magazine;
    public int Bullets => bullets;

    /// <summary>The field of view read on the first frame, which the zoom eases back to.</summary>
    public float StartFieldOfView => startFieldOfView;

    private bool Blocked => ban is { IsAlive: true, ActiveSelf: true };

    protected override void Start()
    {
        isAim = false;
        if (World.MainCamera is { } c) startFieldOfView = c.FieldOfView;
    }

    protected override bool ReceivesPointer => true;
    protected override void OnPointerDown(PointerEvent e) => Press();
    protected override void OnPointerUp(PointerEvent e) => Release();
    protected override void OnPointerClick(PointerEvent e) => Click();

    /// <summary>The fire button goes down: shooting mode 0 fires now.</summary>
    public void Press()
    {
        SetButtonColor(FireRules.PressedColor);
        if (FireRules.FiresOnPress(StoredValues.Int(Prefs, PrefKeys.Shooting))) DoFire();
    }

    public void Release() => SetButtonColor(FireRules.ReleasedColor);

    /// <summary>Pressed and released on the button: shooting mode 1 fires now.</summary>
    public void Click()
    {
        if (FireRules.FiresOnClick(StoredValues.Int(Prefs, PrefKeys.Shooting))) DoFire();
    }

    private void SetButtonColor(Color c)
    {
        if (GetComponent<Image>() is { } image) image.Color = c;
    }

    /// <summary>Fires a chambered shell, clicks an empty or dud gun, and stays silent while the gun is blocked.</summary>
    public void DoFire()
    {
        if (FireRules.CanShoot(isPistol, magazine, Blocked))
        {
            magazine = 0;
            Count(false);
            if (gun != null)
            {
                gun.Enabled = true;
                gun.Play("Fire", 0f);
            }
            if (gunBut != null) gunBut.Interactable = false;
            StartRoutine(Wait());
            StartRoutine(Recoil());
            StartRoutine(FireAudioWait());
            StartRoutine(Smoke());
            StartRoutine(Hit());
        }
        else if (!Blocked) PlayOneShot(misfireAudio);
    }

    /// <summary>The shot's bang; the gun button unlocks 0.3 s later, when the maniac hears where the player is.</summary>
    private IEnumerator Wait()
    {
        PlayOneShot(fireAudio);
        yield return Delay.Seconds(FireRules.ShotLock);
        if (gunBut is { IsAlive: true }) gunBut.Interactable = true;
        if (enemy is { IsAlive: true }) enemy.SetDestination();
    }

    /// <summary>A kick of 3 to 10 degrees up and up to 2 sideways over 0.1 s, from the frame after the shot.</summary>
    private IEnumerator Recoil()
    {
        float c = Random.Range(FireRules.RecoilPitchMin, FireRules.RecoilPitchMax);
        float p = Random.Range(-FireRules.RecoilTurn, FireRules.RecoilTurn);
        float elapsed = 0f;
        while (elapsed < FireRules.RecoilTime)
        {
            yield return null;
            float dt = Time.DeltaTime;
            if (cam is { IsAlive: true }) cam.Rotate(new(c * dt, 0f, 0f));
            if (player is { IsAlive: true }) player.Rotate(new(0f, p * dt, 0f));
            // The look's totals take the kick too, or the next drag (every mouse move) would undo it.
            var kick = new Vector2(p * dt, -c * dt);
            CameraRotation.lastPos += kick;
            CameraRotation.pos += kick;
            elapsed += dt;
        }
    }

    private IEnumerator FireAudioWait()
    {
        flare?.SetActive(true);
        glow?.SetActive(true);
        yield return Delay.Seconds(FireRules.FlashTime);
        flare?.SetActive(false);
        glow?.SetActive(false);
        PlayOneShot(bulletAudio);
    }

    private IEnumerator Smoke()
    {
        yield return Delay.Seconds(FireRules.SmokeDelay);
        if (smoke is { IsAlive: true }) smoke.Play();
    }

    private void PlayOneShot(AudioClip? clip)
    {
        if (_audio is { IsAlive: true } && clip != null) _audio.PlayOneShot(clip);
    }
}
