using System.Collections;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Maniac;

/// <summary>The maniac.</summary>
public partial class Enemy : Behaviour
{
    /// <summary>A chase has begun since the last search began.</summary>
    public bool isSaw;

    /// <summary>Sends the maniac to the player's current position (a noise).</summary>
    public void SetDestination() { }

    /// <summary>Makes the maniac give up the chase and search.</summary>
    public void Street() { }

    /// <summary>Starts (index 0, entering) or cancels (index 1, leaving) the hiding timer.</summary>
    public void StartSitInPlace(int index) { }

    /// <summary>The chase routine; stopped and started by name.</summary>
    public IEnumerator Chase()
    {
        yield break;
    }

    /// <summary>The search routine; stopped and started by name.</summary>
    public IEnumerator SearchPlayer()
    {
        yield break;
    }
}
