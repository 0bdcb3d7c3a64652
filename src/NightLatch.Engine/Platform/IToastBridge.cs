namespace NightLatch.Engine.Platform;

/// <summary>Shows a short message over the game for a moment, whatever scene runs; main thread only.</summary>
public interface IToastBridge
{
    /// <summary>Shows <paramref name="message"/>; <paramref name="duration"/> 0 is the short showing, 1 the long one.</summary>
    void ShowToast(string message, int duration);
}
