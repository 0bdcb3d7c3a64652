using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Scenes.HouseBuild;

/// <summary>A door's opening for navigation: the object holding the door and the opening's box in world axes.</summary>
public sealed record Doorway(SceneObject Holder, Vector3 Center, Vector3 Size);
