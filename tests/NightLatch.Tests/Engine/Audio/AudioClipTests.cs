/*
 * Checks that a clip given a factory calls it at the first read and not on construction, keeps the
 * result, and rejects unusable samples only then.
 */
using NightLatch.Engine.Audio;

namespace NightLatch.Tests.Engine.Audio;

public class AudioClipTests
{
    [Fact]
    public void ADeferredClipIsMadeOnceWhenFirstReadAndChecksWhatWasMade()
    {
        int makes = 0;
        var clip = new AudioClip("Late", 1000, 2, () =>
        {
            makes++;
            return new float[1000];
        });
        Assert.Equal(0, makes);
        // 1000 samples over 2 channels are 500 frames, half a second at 1000 Hz.
        Assert.Equal(0.5f, clip.Length);
        clip.Make();
        Assert.Equal(1, makes);

        // Three samples cannot be split evenly between two channels.
        var odd = new AudioClip("Odd", 1000, 2, () => new float[3]);
        var e = Assert.Throws<ArgumentException>(() => odd.Frames);
        Assert.Contains("Odd", e.Message);
    }
}
