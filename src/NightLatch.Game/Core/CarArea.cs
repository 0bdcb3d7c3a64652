using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Maniac;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Core;

/// <summary>
/// A hiding place (the car, the open chest). Near it the shared hide button shows with the get-in or get-out icon;
/// its click puts the player in, hides the movement controls and tells the maniac, or lets him out where he stood.
/// </summary>
public class CarArea : Behaviour
{
    /// <summary>Within these distances of the player a hiding place offers the hide button.</summary>
    public const float ChestReach = 1.5f, CarReach = 2.5f;

    /// <summary>Beyond this a hiding place leaves the button alone, so a far one never hides what a near one showed.</summary>
    public const float Leave = 5f;

    /// <summary>A loose item closer than this to the chest's place takes the room a hiding player needs.</summary>
    public const float ItemRoom = 0.3f;

    public AudioClip? open;
    public AudioClip? close;
    public SceneObject? player;
    public SceneObject? goToCarBut;
    public SceneObject? joystick;
    public SceneObject? run;
    public SceneObject? ghost;

    /// <summary>1 the get-in icon, 0 the get-out icon.</summary>
    public List<Sprite> sprites = new();

    /// <summary>0 the player is outside this hiding place, 1 inside.</summary>
    public int index;

    private Vector3 lastPos;

    /// <summary>This hiding place owns the hide button (the player is at it).</summary>
    public bool isThisPlace;

    private bool IsChest => Owner.Parent?.Name == "Chest";

    protected override void Start() => goToCarBut?.SetActive(false);

    protected override void Update()
    {
        if (goToCarBut is not { IsAlive: true } button || player is not { IsAlive: true }) return;
        float d = Vector3.Distance(Position, player.Position);
        bool chestShut = IsChest && !GameController.isChestOpen;
        if (d < (IsChest ? ChestReach : CarReach))
        {
            if (!button.ActiveSelf)
            {
                if (chestShut) return;
                SetIcon(index == 0 ? 1 : 0);
                button.SetActive(true);
                isThisPlace = true;
            }
            else if (chestShut)
            {
                button.SetActive(false);
                isThisPlace = false;
            }
        }
        else if (d < Leave && button.ActiveSelf)
        {
            button.SetActive(false);
            isThisPlace = false;
        }
    }

    /// <summary>The hide button: gets in, or out again.</summary>
    public void Click()
    {
        if (!isThisPlace || player is not { IsAlive: true }) return;
        if (index == 0 && IsChest)
        {
            if (ItemInTheWay())
            {
                World.Find("GameController")?.GetComponent<GameController>()?.InfoChest();
                return;
            }
            if (player.ChildCount > 0) player.GetChild(0).LocalPosition = new Vector3(0f, 0.3f, 0f);
        }
        SetIcon(index);
        bool ghostCounts = StoredValues.Int(Prefs, PrefKeys.Difficulty) <= 3;
        AudioClip? sound;
        if (index == 1)
        {
            joystick?.SetActive(true);
            run?.SetActive(true);
            if (ghostCounts) ghost?.SetActive(true);
            SetBody(true);
            player.Position = lastPos;
            sound = close;
        }
        else
        {
            lastPos = player.Position;
            joystick?.SetActive(false);
            run?.SetActive(false);
            if (ghostCounts) ghost?.SetActive(false);
            SetBody(false);
            player.Position = Position;
            sound = open;
        }
        GetComponent<AudioSource>()?.PlayOneShot(sound);
        if (ghostCounts) World.Find("Enemy")?.GetComponent<Enemy>()?.StartSitInPlace(index);
        index = 1 - index;
    }

    /// <summary>The maniac caught the player here: out of the chest he goes back where he stood.</summary>
    public void EnemyKill()
    {
        if (IsChest && player is { IsAlive: true }) player.Position = lastPos;
        GetComponent<AudioSource>()?.PlayOneShot(close);
    }

    private bool ItemInTheWay()
    {
        var items = World.Find("Interactive");
        if (items == null) return false;
        foreach (var item in items.Children)
            if (Vector3.Distance(item.Position, Position) < ItemRoom) return true;
        return false;
    }

    private void SetIcon(int i)
    {
        if (goToCarBut?.GetComponent<Image>() is { } image && i < sprites.Count) image.Sprite = sprites[i];
    }

    private void SetBody(bool on)
    {
        if (player!.GetComponent<CharacterMover>() is { } mover) mover.Enabled = on;
        if (player.GetComponent<SphereCollider>() is { } head) head.Enabled = on;
    }
}
