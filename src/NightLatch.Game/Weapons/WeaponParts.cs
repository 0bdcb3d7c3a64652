using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Weapons;

/// <summary>The weapon's behaviours and HUD parts as the set-up made them.</summary>
public sealed record WeaponParts(Fire Fire, GunPhisics Gun, ClearSpaceProbe? Probe, Button Aim, Button Reloading,
    Image Circle, TextElement Count, SceneObject Ban, SceneObject CenterPoint);
