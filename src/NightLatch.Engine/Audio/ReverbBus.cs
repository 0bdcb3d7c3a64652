namespace NightLatch.Engine.Audio;

/// <summary>
/// The send to the room's reverberation within one block of the device's output. Each placed voice adds its share of
/// its frames as it is processed (<see cref="Send"/>, in as many pieces as the device reads it); once every voice is
/// mixed, <see cref="Return"/> adds the reverberation to the block and opens the next one. Both run on the device's
/// audio thread, one after the other.
/// </summary>
public sealed class ReverbBus
{
    /// <summary>Frames of one device block the bus can hold; a larger block's excess goes without reverb.</summary>
    public const int MaxFrames = 16384;

    private readonly float[] send = new float[MaxFrames];
    private readonly RoomReverb reverb;
    private int used;

    public ReverbBus(int sampleRate) => reverb = new RoomReverb(sampleRate);

    /// <summary>Counts the blocks; a voice that sees it change starts writing at the block's start again.</summary>
    public long Block { get; private set; }

    /// <summary>
    /// A voice's next <paramref name="stereo"/> frames into the send at <paramref name="level"/>; the voice keeps
    /// <paramref name="block"/> and <paramref name="offset"/> between calls to know where in the block it is.
    /// </summary>
    public void Send(ReadOnlySpan<float> stereo, float level, ref long block, ref int offset)
    {
        if (block != Block)
        {
            block = Block;
            offset = 0;
        }
        int frames = stereo.Length / 2;
        if (level > 0f)
        {
            int n = Math.Min(frames, MaxFrames - offset);
            for (int i = 0; i < n; i++) send[offset + i] += (stereo[2 * i] + stereo[2 * i + 1]) * 0.5f * level;
            used = Math.Max(used, offset + n);
        }
        offset += frames;
    }

    /// <summary>Adds the reverberation of this block's sends into the mixed <paramref name="stereo"/> block, then opens the next block.</summary>
    public void Return(Span<float> stereo)
    {
        int frames = Math.Min(stereo.Length / 2, MaxFrames);
        reverb.Process(send.AsSpan(0, frames), stereo);
        Array.Clear(send, 0, Math.Max(used, frames));
        used = 0;
        Block++;
    }
}
