using NightLatch.Engine.Audio;
using NightLatch.Engine.Scene;
using NightLatch.Game.Menu;

namespace NightLatch.Game.Core;

public partial class GameController
{
    private void TapSink(SceneObject target)
    {
        if (Carries(Item.Wrench)) RepairSink(target);
        else Message("wrench");
    }

    /// <summary>The wrench stops the sink's leak for good: its clip, a last spray, its sound and one more fix counted.</summary>
    private void RepairSink(SceneObject target)
    {
        if (sink != null && sink.IsAlive)
        {
            sink.Play();
            World.Destroy(sink.Owner, 2f);
        }
        if (spray != null && spray.IsAlive)
        {
            spray.Play();
            World.Destroy(spray.Owner, 3f);
        }
        target.Layer = Layers.Default;
        target.GetComponent<AudioSource>()?.Play();
        StoredValues.Increment(Prefs, PrefKeys.Fix);
    }
}
