using System.Runtime.InteropServices;
using NightLatch.Engine.Audio;

namespace NightLatch.Audio;

/// <summary>
/// A native stream processor for one device voice: the device calls it on its own thread with the voice's frames
/// (float stereo, before the voice's volume and pan) and it runs them through the voice's low-pass. The native
/// callback carries no user data, so each processor is a delegate of its own, kept alive as long as it is attached.
/// </summary>
internal sealed unsafe class VoiceProcessor
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void Callback(void* data, uint frames);

    private readonly Callback callback;

    public VoiceProcessor(int sampleRate)
    {
        Filter = new VoiceFilter(sampleRate);
        callback = Process;
        Pointer = (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(callback);
    }

    public VoiceFilter Filter { get; }

    public delegate* unmanaged[Cdecl]<void*, uint, void> Pointer { get; }

    private void Process(void* data, uint frames) => Filter.Process(new Span<float>(data, (int)frames * 2));
}
