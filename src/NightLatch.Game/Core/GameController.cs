using NightLatch.Engine.Animation;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Rendering.Particles;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Maniac;
using NightLatch.Game.Scenery;
using NightLatch.Game.Weapons;

namespace NightLatch.Game.Core;

/// <summary>
/// The run's state on "GameController": references to everything the player can use, the carried item and every
/// puzzle flag. Its operations are split by concern over the partial files beside this one. It runs before the other
/// behaviours, so the set-up's fitted field of view is the one the player records on the same first frame.
/// </summary>
[ExecutionOrder(-100)]
public partial class GameController : Behaviour
{
    // Scene references, clips and tuning, in declaration order; set by the house's set-up, never by code.
    public Material? sky;
    public Enemy? enemy;
    public Safe? safe;
    public Fire? fire;
    public SceneObject? lantern;
    public SceneObject? screen;
    public SceneObject? pistolToDestroy;
    public SceneObject? shotgunToDestroy;
    public SceneObject? setActiveObjects;
    public List<SceneObject> interactiveThing = new();
    public List<SceneObject> spawnPoint = new();
    public List<SceneObject> portalNULL = new();
    public SceneObject? cam;
    public SceneObject? gun;
    public SceneObject? Null;
    public SceneObject? Interactive;
    public SceneObject? buttons;
    public SceneObject? notebook;
    public SceneObject? circleTable;
    public SceneObject? gunUI;
    public SceneObject? panelGenerator;
    public SceneObject? BluePortal;
    public Image? hand;
    public Image? inventory;
    public Image? fill;
    public Image? squareCenterPoint;
    public Image? run;
    public Image? ghost;
    public TextElement? progress;
    public TextElement? info;
    public TextElement? code;
    public TextElement? numberGhost;
    public Slider? gasolineSlider;
    public List<Sprite> guns = new();
    public CharacterMover? player;
    public List<AnimationPlayer> door = new();
    public AnimationPlayer? chest;
    public AnimationPlayer? sink;
    public AudioClip? noise;
    public AudioClip? doorClose, doorOpen;
    public AudioClip? doorClose2, doorOpen2;
    public AudioClip? write;
    public AudioClip? valve;
    public AudioClip? engine;
    public AudioClip? ignition;
    public AudioClip? error, _true;
    public AudioClip? chest_open, chest_open_2, chest_close;
    public AudioClip? gasolineNotFull, gasolineFull;
    public AudioClip? bigDoor_open, bigDoor_close;
    public AudioClip? radioDestroy;
    public AudioClip? hitAudio;
    public AudioClip? booste;
    public AudioClip? selection;
    public AudioSource? radio;
    public AudioSource? cupboard;
    public AudioSource? generator;
    public AudioSource? forest;
    public Text3D? lockText;
    public List<Material> butMat = new();
    public DoorAnim? doorAnim;
    public ParticleEffect? spray;
    public AnimationClip? bigDoor_Open, bigDoor_Close, bigDoor_Open_invert, bigDoor_Close_invert;
    public RigidBody? Rahmen;

    // Run state; used by the partial files of the hand action, inventory and puzzles.
#pragma warning disable CS0169, CS0414, CS0649
    private RayHit hit;
    private RayHit hit2;
    private System.Numerics.Vector3 playerSavePos;
    private float gasoline;

    /// <summary>Item index of the carried item; −1 when nothing is carried.</summary>
    public int ActiveThing = -1;

    private int[] randomNumberCode = new int[4];
    private int gasolineStick = 1;
    private bool[] isOpenDoor = new bool[5];

    /// <summary>The chest lid is open now.</summary>
    public static bool isChestOpen;

    /// <summary>Sprint is active (read by the joystick).</summary>
    public static bool isRun;

    /// <summary>Ghost is active: the maniac ignores the player and cannot catch him.</summary>
    public static bool isGhost;

    public bool isRadioDestroy;
    public bool isChestOpened;
    public bool isGasolineFull;
    public bool isCanOpenSafe;
    private bool isOpenLock;
    private bool isLastFrame;
    private bool isPadlockOpen;
    private bool isRadioEnabled;
#pragma warning restore CS0169, CS0414, CS0649

    /// <summary>The power is on: the generator's source loops once it has started.</summary>
    public bool IsPower => generator != null && generator.IsAlive && generator.Loop;
}
