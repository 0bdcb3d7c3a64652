using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>
/// A door's opening for navigation: the object holding the door, the opening's box in world axes, and whether the
/// maniac cannot open the door (its cells are closed to his plans until the door opens).
/// </summary>
public sealed record Doorway(SceneObject Holder, Vector3 Center, Vector3 Size, bool Locked = false);
