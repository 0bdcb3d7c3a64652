using System.Numerics;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>Takes the shotgun or the pistol; the other gun, if it was taken, is laid at the player's feet.</summary>
    private void TakeGun(string name)
    {
        Drop();
        if (gunUI != null)
            for (int c = 0; c < 2 && c < gunUI.ChildCount; c++) gunUI.GetChild(c).SetActive(true);
        var icon = gunUI != null && gunUI.ChildCount > 1 ? gunUI.GetChild(1).GetComponent<Image>() : null;
        var body = PlayerBehaviour;
        bool shotgun = name == "Shotgun";
        if (!shotgun) Message("pistol");
        if (fire != null) fire.isPistol = !shotgun;
        if (icon != null)
        {
            if (guns.Count > (shotgun ? 0 : 1)) icon.Sprite = guns[shotgun ? 0 : 1];
            icon.RectTransform.SizeDelta = shotgun ? new Vector2(180, 80) : new Vector2(100, 60);
        }
        if (shotgun)
        {
            body?.GetGun();
            fire?.Count(true);
            shotgunToDestroy?.SetActive(false);
            LayAtFeet(pistolToDestroy, 0.04f, null);
        }
        else
        {
            body?.GetNotRealGun();
            fire?.CountPistol();
            pistolToDestroy?.SetActive(false);
            LayAtFeet(shotgunToDestroy, 0.02f, new Vector3(0, 0, 90));
        }
    }

    /// <summary>
    /// Shows a gun that had been taken at the player's feet. The height is taken from the player's feet rather than
    /// the ground floor, so a gun swapped upstairs does not end up in the room below.
    /// </summary>
    private void LayAtFeet(SceneObject? gunObject, float height, Vector3? euler)
    {
        if (gunObject == null || gunObject.ActiveSelf || player == null) return;
        gunObject.SetActive(true);
        Vector3 p = player.Owner.Position;
        float feet = p.Y + player.Center.Y - player.Height / 2f;
        gunObject.Position = new Vector3(p.X, feet + height, p.Z);
        if (euler is Vector3 e) gunObject.EulerAngles = e;
    }

    /// <summary>The cartridges give their bullets once; afterwards they only say they are empty.</summary>
    private void TakeCartridges(SceneObject cartridges)
    {
        fire?.AddBullets();
        Message("bullet");
        cartridges.Name = "Cartridges_empty";
        OwnAudio?.PlayOneShot(selection);
    }
}
