using System.Collections;
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Input;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;
using NightLatch.Game.Weapons;

namespace NightLatch.Game.Controls;

/// <summary>
/// The on-screen movement stick on the joystick's base image: dragging walks the body, bobs the camera and plays
/// footsteps; every frame it keeps the first-person holder at the camera's height.
/// </summary>
public class Joystick : Behaviour
{
    public SceneObject? cam;
    public SceneObject? _null;
    public CharacterMover? characterController;
    public RectTransform? aimDot;
    public RectTransform? stick;
    public RectTransform? center;
    public AudioClip[] step = Array.Empty<AudioClip>();
    private AudioSource? walk;
    private Vector2 joystickPos;
    private float distance;
    private float rect = 70f;
    private int stepNumber = -1;

    /// <summary>The movement stick is held.</summary>
    public static bool isClick;

    private bool isCame;

    /// <summary>Current movement input: x sideways (right positive), y forward.</summary>
    public Vector2 JoystickPos => joystickPos;

    /// <summary>The knob's travel radius in screen pixels.</summary>
    public float Distance => distance;

    /// <summary>The base's centre in screen pixels.</summary>
    public Vector2 CenterScreenPosition => center?.ScreenPosition ?? Vector2.Zero;

    protected override void Start()
    {
        isClick = false;
        walk = GetComponent<AudioSource>();
        distance = JoystickMath.TravelRadius(World.Screen.Width, World.Screen.Height);
        StartRoutine(LerpAimDot());
    }

    protected override void OnPointerDown(PointerEvent e) => Pressed();

    protected override void OnDrag(PointerEvent e) => Dragged(e.Position);

    protected override void OnPointerUp(PointerEvent e) => Released();

    public void Pressed()
    {
        isClick = true;
        Set(1.1f, 1f);
    }

    /// <summary>The knob and the input follow a pointer at screen pixels <paramref name="p"/>.</summary>
    public void Dragged(Vector2 p)
    {
        if (!isClick || stick == null || center == null) return;
        var c = new Vector3(center.ScreenPosition, 0);
        Vector3 knob = JoystickMath.Knob(c, p, distance);
        stick.ScreenPosition = new Vector2(knob.X, knob.Y);
        joystickPos = JoystickMath.Input(knob, c, distance, Fire.isAim, GameController.isRun, StoredValues.Int(Prefs, PrefKeys.Speed));
    }

    /// <summary>The released handler; the pause calls it with no event to drop the stick.</summary>
    public void Released()
    {
        isClick = false;
        if (stick != null && center != null) stick.ScreenPosition = center.ScreenPosition;
        joystickPos = Vector2.Zero;
        Set(1f, 0.5f);
    }

    public void Set(float scale, float opacity)
    {
        if (stick != null)
        {
            stick.LocalScale = new Vector3(scale);
            if (stick.GetComponent<Image>() is Image knob) knob.Color = Color.White.WithAlpha(opacity);
        }
        if (GetComponent<Image>() is Image baseImage) baseImage.Color = Color.White.WithAlpha(opacity * 0.8f);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (isClick && characterController != null && characterController.IsAlive && cam != null)
        {
            var body = characterController.Owner;
            characterController.Move(JoystickMath.Displacement(body.Forward, body.Right, joystickPos, dt));
            float v = characterController.Velocity.Length();
            cam.LocalPosition = JoystickMath.Bob(cam.LocalPosition, v, dt, ref isCame, out bool stepped);
            if (stepped && step.Length > 0)
            {
                if (walk != null) SoundVariation.PlayVaried(walk, step, Random, ref stepNumber);
            }
        }

        if (_null != null && cam != null)
            _null.LocalPosition = JoystickMath.Holder(_null.LocalPosition, cam.LocalPosition.Y, Fire.isAim, dt);
    }

    private IEnumerator LerpAimDot()
    {
        while (true)
        {
            if (aimDot != null && aimDot.IsAlive && aimDot.Owner.ActiveInHierarchy)
            {
                rect = JoystickMath.AimDot(rect, joystickPos, Time.DeltaTime);
                aimDot.SizeDelta = new Vector2(rect, rect);
            }
            yield return null;
        }
    }
}
