/*
 * Checks the reverb by its response to a single click, the reverb bus by comparing split sends
 * with a whole one, and the room send that placement works out from distance and blend. The tests
 * share no state: each builds what it needs, and Energy measures the click's tail for the first.
 */
using System.Numerics;
using NightLatch.Engine.Audio;

namespace NightLatch.Tests.Engine.Audio;

public class RoomReverbTests
{
    /// <summary>
    /// Times are cut to whole frames before doubling, so the sum starts on a left sample and takes
    /// both ears: 0.05 s at 48000 Hz is frame 2400, index 4800.
    /// </summary>
    private static double Energy(float[] stereo, int rate, float from, float to)
    {
        double e = 0;
        for (int i = (int)(from * rate) * 2; i < (int)(to * rate) * 2; i++) e += stereo[i] * stereo[i];
        return e;
    }

    [Fact]
    public void AClapRingsOnAndDiesAwayInBothEars()
    {
        const int rate = 48000;
        var input = new float[rate * 2];
        input[0] = 1f;
        var output = new float[input.Length * 2];
        new RoomReverb(rate).Process(input, output);
        double early = Energy(output, rate, 0.05f, 0.25f), late = Energy(output, rate, 1.0f, 1.2f);
        Assert.True(early > 0 && late > 0, "no tail");
        Assert.InRange(10 * Math.Log10(early / late), 25, 90); // about 60 dB over the decay time
        Assert.NotEqual(output[2 * 3000], output[2 * 3000 + 1]); // the ears differ
    }

    [Fact]
    public void ABlockSentInPiecesIsTheSameAsSentWhole()
    {
        var piece = Enumerable.Range(0, 400).Select(i => MathF.Sin(i * 0.1f)).ToArray();
        float[] Run(params int[] cuts)
        {
            var bus = new ReverbBus(48000);
            long block = -1;
            int offset = 0, from = 0;
            // The appended length ends the last piece, so Run() sends all 400 samples at once and
            // Run(100, 250) sends 100, 150 and 150.
            foreach (int cut in cuts.Append(piece.Length))
            {
                bus.Send(piece.AsSpan(from, cut - from), 0.5f, ref block, ref offset);
                from = cut;
            }
            var mixed = new float[piece.Length];
            bus.Return(mixed);
            // The next block starts again at its beginning.
            bus.Send(piece, 0.5f, ref block, ref offset);
            // The offset counts stereo frames, so 400 samples give 200; had it carried on from the
            // returned block it would be 400.
            Assert.Equal(piece.Length / 2, offset);
            return mixed;
        }
        Assert.Equal(Run(), Run(100, 250));
    }

    [Fact]
    public void FarSoundsSendMoreToTheRoomAndTwoDimensionalOnesNothing()
    {
        float Send(float z, float blend) => Placement.Place(1f, new Vector3(0, 0, z), Quaternion.Identity, blend, 0f).Send;
        Assert.True(Send(12f, 1f) > 2f * Send(1.5f, 1f));
        Assert.Equal(0f, Send(12f, 0f));
        Assert.True(Placement.Place(1f, new Vector3(0, 0, 5), Quaternion.Identity, 1f, 1f).Send > Send(5f, 1f));
    }
}
