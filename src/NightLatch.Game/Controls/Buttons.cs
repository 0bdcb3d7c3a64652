using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Controls;

/// <summary>
/// The house's HUD controller: applies the stored settings when the run starts, serves the pause button and the
/// pause panel (look sensitivity, shooting mode, music, sound and vibration, leave and restart), shows the optional
/// frame-rate counter, runs the play timer, pauses when the window loses focus, and owns the start-up sequence that
/// keeps the controls hidden until the house is ready. Its operations are split over the files beside this one.
/// </summary>
public partial class Buttons : Behaviour
{
    // Scene references in declaration order; set by the HUD's set-up, never by code.
    public SceneObject? screen;
    public SceneObject? run;
    public SceneObject? ghost;
    public Sprite[] sprites = [];
    public Image? pause;
    public Image? music, sound, vibration;
    public Image? centerPoint, ban, dot_1, dot_2, dot_3, dot_4;
    public Image? bg;
    public Slider? sensitivity;
    public RectTransform? panelSettings;
    public Joystick? joystick;
    public CameraRotation? cameraRotation;
    public Dropdown? dropdown;
    public TextElement? timer;
    public TextElement? fps;
    public Button? goToCar;

    /// <summary>The desktop's mouse look and movement keys: the cursor is released while paused.</summary>
    public DesktopControls? desktop;

    /// <summary>The run's controller, whose laptop screen counts when <see cref="screen"/> is not set.</summary>
    public Core.GameController? gameController;

    private int startWidth, startHeight;
    private float startScale = 1f;
    private bool isPause, isMusic, isSound, isVibration;

    /// <summary>The window's size in pixels when the run started.</summary>
    public (int Width, int Height) StartSize => (startWidth, startHeight);

    public bool IsPause => isPause;
    public bool IsMusic => isMusic;
    public bool IsSound => isSound;
    public bool IsVibration => isVibration;

    protected override void Start()
    {
        if (dropdown != null) dropdown.Value = StoredValues.Int(Prefs, PrefKeys.Shooting);

        if (sensitivity != null)
        {
            // A stored value the slider cannot show (hand-edited, not finite) counts as the slider's own.
            if (Prefs.HasKey(PrefKeys.Sensitivity))
                sensitivity.Value = StoredValues.Float(Prefs, PrefKeys.Sensitivity, sensitivity.MinValue, sensitivity.MaxValue, sensitivity.Value);
            else Prefs.SetFloat(PrefKeys.Sensitivity, sensitivity.Value);
            CameraRotation.sensitivity = sensitivity.Value;
        }

        // Anything but 1 is off, and the switch writes 0 or 1 back: these two check themselves.
        isMusic = Prefs.GetInt(PrefKeys.Music) != 1;
        isSound = Prefs.GetInt(PrefKeys.Sound) != 1;
        Music();
        Sound();

        isVibration = StoredValues.Int(Prefs, PrefKeys.Vibration) == 1;
        SetIcon(vibration, 6, isVibration);

        if (StoredValues.Int(Prefs, PrefKeys.FPS) == 1) StartRoutine(FPS());
        else if (fps != null) Destroy(fps.Owner);

        screen ??= gameController?.screen;

        startWidth = World.Screen.Width;
        startHeight = World.Screen.Height;
        startScale = World.Screen.RenderScale;

        StartRoutine(FirstStepToLuck());

        World.Destroy(Find("AudioMusic"));
    }

    /// <summary>
    /// The cover lies on a canvas of its own, so it goes when the HUD does: a catch under it (the HUD taken away, the
    /// start-up ended with it) would otherwise leave the defeat screen under a black cover for good, and silent. The
    /// loading overlay that came along, which the start-up's end would have removed, goes with it.
    /// </summary>
    protected override void OnDisable()
    {
        if (bg is not { IsAlive: true }) return;
        World.Destroy(Find("CanvasLoading"));
        Destroy(bg.Owner);
        World.Audio.ListenerVolume = isSound ? 1f : 0f;
    }

    /// <summary>A switch's icon: sprite <paramref name="first"/> + 1 when on, bright when on and dim when off.</summary>
    private void SetIcon(Image? icon, int first, bool on)
    {
        if (icon == null) return;
        int index = first + (on ? 1 : 0);
        if (index < sprites.Length) icon.Sprite = sprites[index];
        icon.Color = Color.White.WithAlpha(on ? HudRules.IconOn : HudRules.IconOff);
    }
}
