using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Online;

/// <summary>What the game-services panel needs of the menu: its canvas, its controller, its click and its caption slots.</summary>
public sealed record GameServicesScene(SceneObject Canvas, SizeBG SizeBG, AudioSource Click, TextElement?[] Texts);
