using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Core;

/// <summary>Writes the code clue onto the paper note in the world, whenever the clue's text changes.</summary>
public sealed class CodeNote : Behaviour
{
    public TextElement? source;
    public Text3D? target;

    protected override void LateUpdate()
    {
        if (source == null || target == null || !source.IsAlive || !target.IsAlive) return;
        if (target.Text != source.Text) target.Text = source.Text;
    }
}
