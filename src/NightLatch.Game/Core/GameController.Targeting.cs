using NightLatch.Engine.Physics;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

public partial class GameController
{
    /// <summary>How far the hand reaches for a usable thing.</summary>
    public const float InteractiveReach = 1.6f;

    /// <summary>How far ahead a solid wall can hide a usable thing.</summary>
    public const float DefaultReach = 2f;

    private static readonly LayerMask InteractiveLayer = LayerMask.Of(Layers.Interactive);
    private static readonly LayerMask DefaultLayer = LayerMask.Of(Layers.Default);

    protected override void Update() => Targeting();

    /// <summary>
    /// Aims the hand: a usable thing within reach with nothing solid in front of it shows the hand icon and the
    /// centre marker. Then the fuel slider shows only while the canister is aimed at the valve or the barrel.
    /// </summary>
    private void Targeting()
    {
        if (cam == null) return;
        var origin = cam.Position;
        var direction = cam.Forward;
        bool usable = false;
        hit = World.Physics.Raycast(origin, direction, InteractiveReach, InteractiveLayer);
        if (hit.HasHit)
        {
            hit2 = World.Physics.Raycast(origin, direction, DefaultReach, DefaultLayer);
            usable = TargetingRules.IsUsable(hit.Distance, hit2.HasHit ? hit2.Distance : null);
        }
        if (hand != null)
        {
            hand.Enabled = usable;
            if (squareCenterPoint != null) squareCenterPoint.Enabled = hand.Enabled;
        }
        FuelSliderVisibility();
    }

    private void FuelSliderVisibility()
    {
        if (gasolineSlider is not { IsAlive: true } || hand == null) return;
        var sliderObject = gasolineSlider.Owner;
        if (hand.Enabled)
        {
            string? name = Target?.Name;
            bool show = Carries(Item.Gasoline) && name is "Valve" or "Barrel";
            sliderObject.SetActive(show);
            isLastFrame = show;
            return;
        }
        sliderObject.SetActive(false);
        if (isLastFrame)
        {
            // Looking away stops the pouring loop; its sound must not run on.
            if (valve != null && generator != null && generator.Clip == valve) generator.Pause();
            else if (valve != null && OwnAudio is { } own && own.Clip == valve) own.Pause();
        }
        isLastFrame = false;
    }
}
