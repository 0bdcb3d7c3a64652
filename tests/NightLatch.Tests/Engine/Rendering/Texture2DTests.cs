/*
 * Checks textures whose pixels are painted by a callback on first use: painting happens once,
 * whether a read, Paint or PaintHandedOut asks for it.
 */
using NightLatch.Engine.Rendering;

namespace NightLatch.Tests.Engine.Rendering;

public class Texture2DTests
{
    [Fact]
    public async Task ADeferredTextureIsPaintedOnceWhenFirstReadEvenByManyThreadsAtOnce()
    {
        int paints = 0;
        // Holds the painter inside its callback until the readers have been started, which gives
        // them the chance to arrive during the paint. The timeout keeps a failure from hanging the
        // run.
        var gate = new ManualResetEventSlim();
        var t = new Texture2D(2, 1, "Late", rgba =>
        {
            Interlocked.Increment(ref paints);
            gate.Wait(TimeSpan.FromSeconds(5));
            rgba[0] = 200;
            rgba[7] = 50;
        });
        Assert.Equal(0, Volatile.Read(ref paints)); // handed out unpainted

        var readers = Enumerable.Range(0, 4).Select(_ => Task.Run(() => t.Pixels[0])).ToArray();
        gate.Set();
        var seen = await Task.WhenAll(readers);

        Assert.All(seen, b => Assert.Equal(200, b));
        Assert.Equal(1, paints);
        // A change after the paint keeps what was painted around it.
        t.SetPixel(0, 0, Color.Black);
        Assert.Equal(50, t.Pixels[7]);
        Assert.Equal(Color.Black, t.GetPixel(0, 0));
    }

    [Fact]
    public void PaintingTheHandedOutTexturesPaintsEveryOneNotYetRead()
    {
        var painted = new List<string>();
        var a = new Texture2D(1, 1, "A", _ => { lock (painted) painted.Add("A"); });
        var b = new Texture2D(1, 1, "B", _ => { lock (painted) painted.Add("B"); });
        b.Paint();

        Texture2D.PaintHandedOut();

        // B was painted by its own call and is not painted again; only A was left to do.
        lock (painted) Assert.Equal(["B", "A"], painted);
        a.Paint();
        lock (painted) Assert.Equal(2, painted.Count);
    }
}
