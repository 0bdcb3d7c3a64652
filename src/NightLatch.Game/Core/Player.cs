using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Core;

/// <summary>The player's body: gun and flashlight switching, the holder's lag, pushing loose bodies.</summary>
public partial class Player : Behaviour
{
    public GameController? gameCtrl;
    public SceneObject? lantern;
    public SceneObject? fire;
    public SceneObject? reloading;
    public SceneObject? aim;
    public SceneObject? aimDot;
    public SceneObject? pistol;
    public Image? gunSprite;
    public TextElement? count;
    public SceneObject? gun;
    public SceneObject? cam;
    public SceneObject? Null;
    private float saveFieldOfView;

    /// <summary>The field of view recorded on the first frame, put back when the shotgun goes away.</summary>
    public float SavedFieldOfView => saveFieldOfView;

    protected override void Start()
    {
        if (World.MainCamera is Camera c) saveFieldOfView = c.FieldOfView;
    }
}
