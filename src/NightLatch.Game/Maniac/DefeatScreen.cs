using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Maniac;

/// <summary>
/// Builds the defeat screen <c>lostCanvas</c>, inactive until the attack shows it. Children by position: 0 the
/// background, 1 the title image, 2 the continue prompt; the attack sizes and fades them.
/// </summary>
public static class DefeatScreen
{
    public const string Name = "LostCanvas";

    /// <summary>Above the HUD and every other canvas of the house.</summary>
    public const int SortOrder = 100;

    public static SceneObject Create(World world, Enemy enemy)
    {
        var canvas = UiBuilder.Canvas(world, Name, SortOrder);
        var root = canvas.Owner;
        UiBuilder.Image(root, "Background", Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight), color: Color.Black);
        var title = UiBuilder.Image(root, "Title", new Vector2(0, 90), ManiacSprites.TitleSize, ManiacSprites.Title(false), new Color(1, 0, 0, 0));
        title.RaycastTarget = false;
        title.Owner.AddComponent<FitWidth>();
        var prompt = UiBuilder.Text(root, "Continue", new Vector2(0, -260), new Vector2(1400, 80), "", 44f, color: new Color(1, 1, 1, 0));
        prompt.RaycastTarget = false;
        root.AddComponent<LostScreen>().enemy = enemy;
        root.SetActive(false);
        return root;
    }
}
