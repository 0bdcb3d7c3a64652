using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;

namespace NightLatch.Game.Weapons;

/// <summary>What the weapons are wired to in a scene: the house gives its player rig, a test gives a small room.</summary>
public sealed class WeaponScene
{
    /// <summary>The HUD canvas the fire, aim and reload buttons, the count, the ban sign and the centre dot go on.</summary>
    public required SceneObject Hud { get; init; }

    /// <summary>The player's camera, under his body.</summary>
    public required SceneObject Camera { get; init; }

    /// <summary>The player's body, tagged "Player".</summary>
    public required SceneObject Player { get; init; }

    /// <summary>
    /// The shotgun holder ("gun"): a trigger collider on a kinematic body; children 0 to 2 the shotgun's parts, 3 the
    /// muzzle flash, 4 the muzzle light, 5 the smoke.
    /// </summary>
    public required SceneObject Holder { get; init; }

    /// <summary>The clear-space probe: a trigger volume in front of the camera.</summary>
    public SceneObject? Probe { get; init; }

    public Enemy? Enemy { get; init; }
    public GameController? GameController { get; init; }

    /// <summary>The gun button that takes a gun out and puts it away, and the gun's icon beside it.</summary>
    public Button? GunButton { get; init; }
    public Image? GunIcon { get; init; }

    /// <summary>The HUD's aiming dot.</summary>
    public SceneObject? AimDot { get; init; }
}
