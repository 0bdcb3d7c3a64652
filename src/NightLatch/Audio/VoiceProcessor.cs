using System.Runtime.InteropServices;
using NightLatch.Engine.Audio;

namespace NightLatch.Audio;

/// <summary>
/// A native stream processor for one device voice: the device calls it on its own thread with the voice's frames
/// (float stereo, before the voice's volume and pan), runs them through the voice's low-pass and sends a share to
/// the room's reverberation, which the device's mixed output gets back once every voice is in. The native
/// callback carries no user data, so each processor is a delegate of its own, kept alive as long as it is attached.
/// </summary>
internal sealed unsafe class VoiceProcessor
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void Callback(void* data, uint frames);

    private readonly Callback callback;
    private readonly ReverbBus reverb;
    private volatile float send;
    private long block = -1;
    private int offset;

    public VoiceProcessor(int sampleRate, ReverbBus reverb)
    {
        Filter = new VoiceFilter(sampleRate);
        this.reverb = reverb;
        callback = Process;
        Pointer = (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(callback);
    }

    public VoiceFilter Filter { get; }

    /// <summary>The gain of what the voice sends to the room's reverberation (the device's volume comes after this).</summary>
    public float Send { get => send; set => send = float.IsFinite(value) ? Math.Max(value, 0f) : 0f; }

    public delegate* unmanaged[Cdecl]<void*, uint, void> Pointer { get; }

    private void Process(void* data, uint frames)
    {
        var stereo = new Span<float>(data, (int)frames * 2);
        Filter.Process(stereo);
        reverb.Send(stereo, send, ref block, ref offset);
    }
}
