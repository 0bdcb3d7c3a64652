using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Scenes;

/// <summary>
/// The built house: every named object the game's behaviours are wired to, and the lists and materials the
/// behaviours' scene references take. Filled by the house scene's build; read by <see cref="HouseSetup"/>.
/// </summary>
public sealed class House
{
    private readonly Dictionary<string, SceneObject> named = new();

    /// <summary>Registers an object under its name; the first object of a name stays registered.</summary>
    public void Register(SceneObject o) => named.TryAdd(o.Name, o);

    /// <summary>Registers an object under a name of its own (for objects whose scene name is shared).</summary>
    public void Register(string key, SceneObject o) => named.TryAdd(key, o);

    /// <summary>The object registered under a name; throws when the house lacks it (a build fault).</summary>
    public SceneObject this[string name] =>
        named.TryGetValue(name, out var o) ? o : throw new KeyNotFoundException($"The house has no object '{name}'.");

    public bool TryGet(string name, out SceneObject o) => named.TryGetValue(name, out o!);

    public IReadOnlyDictionary<string, SceneObject> Named => named;

    /// <summary>The carriable items by item index: 0 "RustKey" … 7 "Paper" (`interactiveThing`).</summary>
    public List<SceneObject> Items { get; } = new();

    /// <summary>Where items are put at the start of a run; position and rotation are what count (`spawnPoint`).</summary>
    public List<SceneObject> SpawnPoints { get; } = new();

    /// <summary>Lab wall anchors for the escape portal: position the stretch's centre, rotation the portal's, local scale z the half-length (`portalNULL`).</summary>
    public List<SceneObject> PortalAnchors { get; } = new();

    /// <summary>The maniac's patrol points, on the floors he walks (`Enemy.nulls`).</summary>
    public List<SceneObject> PatrolPoints { get; } = new();

    /// <summary>
    /// The five hinged doors by door index: 0 to 2 the pivots of "Door_1" to "Door_3", 3 and 4 those of
    /// "Wardrobe_Doors_L" and "Wardrobe_Doors_R". Each pivot sits on its hinge with the door leaf as child 0;
    /// turning the pivot's yaw from 0 to <see cref="DoorOpenYaw"/> opens the door.
    /// </summary>
    public List<SceneObject> DoorHinges { get; } = new();

    /// <summary>Yaw in degrees (about the pivot's y) of each entry of <see cref="DoorHinges"/> when open.</summary>
    public List<float> DoorOpenYaw { get; } = new();

    /// <summary>
    /// The big doors (`Enemy.doors`): frames facing along a world axis at the doorway, whose child 0 is the leaf
    /// "BigDoor" with its origin on the hinge. A yaw of +<see cref="BigDoorFold"/> on the leaf opens it away from
    /// the frame's front, into the frame's first room, folded flat against that room's wall (the "BigDoor_Open"
    /// swing); −<see cref="BigDoorSwing"/> opens it square into the second room ("_invert").
    /// </summary>
    public List<SceneObject> BigDoors { get; } = new();

    public const float BigDoorFold = 180f, BigDoorSwing = 90f;

    /// <summary>Pitch of the chest lid's pivot ("ChestLid") when open; 0 is shut.</summary>
    public const float ChestLidOpenPitch = -100f;

    /// <summary>Yaw of the safe door (the parent of "faucet" and "lock", on its hinge) when open.</summary>
    public const float SafeDoorOpenYaw = -110f;

    /// <summary>The hiding places, car first, chest second (`Enemy.carArea`; each carries a CarArea).</summary>
    public List<SceneObject> HidingPlaces { get; } = new();

    /// <summary>The two places beside the car where a caught player is put (`Enemy.carNulls`).</summary>
    public List<SceneObject> CarNulls { get; } = new();

    /// <summary>Loose physics props (tag "InteractivePhysics", dynamic bodies) that make a noise when they fall.</summary>
    public List<SceneObject> LooseProps { get; } = new();

    /// <summary>The padlock's two halves (rigid bodies under the padlock's parent, in hierarchy order).</summary>
    public List<SceneObject> PadlockHalves { get; } = new();

    /// <summary>The street's grass patches, children of "Grass" (the GrassController's object).</summary>
    public List<SceneObject> GrassPatches { get; } = new();

    /// <summary>The house's lamps (objects with a point light); those in <see cref="FlashingLamps"/> flicker.</summary>
    public List<SceneObject> Lamps { get; } = new();

    public List<SceneObject> FlashingLamps { get; } = new();

    /// <summary>Parts that spin about their forward axis: "propeller" first, then the generator's flywheel.</summary>
    public List<SceneObject> SpinningParts { get; } = new();

    /// <summary>The hologram's bars (each gets a Hologram_stick).</summary>
    public List<SceneObject> HologramBars { get; } = new();

    /// <summary>The keypad key materials: 0 the digits, 1 "Delete", 2 "Enter" (`butMat`).</summary>
    public List<Material> KeyMaterials { get; } = new();

    /// <summary>Bullet-hole pictures: ordinary surfaces, and wood tagged "Hole_2" (`holeSprites`, `hole_2_Sprites`).</summary>
    public List<Texture2D> HoleTextures { get; } = new();

    public List<Texture2D> SplinterHoleTextures { get; } = new();

    /// <summary>The night sky over the street (`GameController.sky`).</summary>
    public Material? Sky { get; set; }
}
