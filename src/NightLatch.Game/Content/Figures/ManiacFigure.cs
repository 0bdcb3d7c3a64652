using NightLatch.Engine.Scene;

namespace NightLatch.Game.Content.Figures;

/// <summary>Keeps the maniac's rig on his object, for whoever needs his joints (his state machine's poses, tools).</summary>
public sealed class ManiacFigure : Component
{
    public ManiacRig? Rig { get; internal set; }
}
