using NightLatch.Game.Online;

namespace NightLatch.Tests.Game.Online;

public sealed class ToastOverlayTests
{
    [Fact]
    public void ToastsShowOneAtATimeInRealTimeAndARepeatIsNotQueued()
    {
        var host = ServicesFiles.EmptyHost();
        var toasts = (ToastOverlay)ToastOverlay.Of(host.World);
        toasts.ShowToast("one", 0);
        toasts.ShowToast("two", 0);
        toasts.ShowToast("two", 0);
        host.World.Time.TimeScale = 0f; // a paused game still shows and ends its toasts
        host.Step();
        Assert.Equal("one", toasts.Showing);
        Assert.Single(toasts.Waiting);

        // Shown 2 s between a fade in and a fade out of 0.2 s each.
        host.RunFor(2.3);
        Assert.Equal("one", toasts.Showing);
        Assert.InRange(toasts.group!.Alpha, 0.01f, 0.9f);
        host.RunFor(0.2);
        Assert.Equal("two", toasts.Showing);
        host.RunFor(2.5);
        Assert.Null(toasts.Showing);
        Assert.False(toasts.pill!.Owner.ActiveSelf);

        host.LoadScene(0);
        Assert.Same(toasts, ToastOverlay.Of(host.World));
    }
}
