using NightLatch.Engine.Rendering;
using NightLatch.Engine.UI;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>The camera's vertical field of view that fits the screen: H × 88.99 / W degrees.</summary>
    public static float FittedFieldOfView(float width, float height) => height * 88.99f / width;

    /// <summary>The keypad code drawn for this run, digits 0 to 9 in display order.</summary>
    public IReadOnlyList<int> Code => randomNumberCode;

    /// <summary>The item layout of this run: spawn point per item 0 to 5, −1 for a removed item.</summary>
    public IReadOnlyList<int> Layout { get; private set; } = Array.Empty<int>();

    protected override void Start()
    {
        // Statics. isGhost too: a ghost cut short by the end of a run (the portal, a restart from the pause) never
        // reaches the end of its routine, and would hide the player from the next run's maniac for the whole run.
        isChestOpen = false;
        isRun = false;
        isGhost = false;

        if (cam?.GetComponent<Camera>() is Camera camera)
            camera.FieldOfView = FittedFieldOfView(World.Screen.Width, World.Screen.Height);

        if (numberGhost != null)
        {
            numberGhost.Text = StoredValues.Int(Prefs, PrefKeys.Ghost).ToString();
            if (numberGhost.Text == "0" && ghost?.Owner.Parent?.GetComponent<Button>() is Button ghostButton)
                ghostButton.Interactable = false;
        }

        string clue = StoredValues.Int(Prefs, PrefKeys.Language) != 0 ? "код: " : "code: ";
        for (int i = 0; i < 4; i++)
        {
            randomNumberCode[i] = Random.Range(0, 10);
            clue += randomNumberCode[i].ToString();
        }
        if (code != null) code.Text = clue;

        for (int i = 0; i < 3 && i < butMat.Count; i++)
            butMat[i].Color = butMat[i].Color.WithAlpha(0.2f);

        if (gunUI != null)
            for (int i = 0; i < 2 && i < gunUI.ChildCount; i++) gunUI.GetChild(i).SetActive(false);

        if (StoredValues.Int(Prefs, PrefKeys.Difficulty) == 4 && enemy != null && enemy.IsAlive)
            World.Destroy(enemy.Owner);

        setActiveObjects?.SetActive(false);

        PlaceItems();
    }

    private void PlaceItems()
    {
        int[] at = ItemPlacement.Draw(Random);
        Layout = at;
        for (int item = 0; item < at.Length && item < interactiveThing.Count; item++)
        {
            var thing = interactiveThing[item];
            // The removed crowbar is put at its point first, then destroyed: this run has no crowbar.
            int point = at[item] == ItemPlacement.Removed ? 6 : at[item];
            if (point >= spawnPoint.Count) continue;
            thing.SetPositionAndRotation(spawnPoint[point].Position, spawnPoint[point].Rotation);
            if (at[item] == ItemPlacement.Removed) World.Destroy(thing);
        }
    }
}
