using System.Collections;

namespace NightLatch.Game.Core;

public partial class GameController
{
    // The crossbar climb is not built yet: tapping the crossbars starts this routine, which does nothing.
    private IEnumerator PlayerMove()
    {
        yield break;
    }
}
