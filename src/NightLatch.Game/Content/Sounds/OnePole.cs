namespace NightLatch.Game.Content.Sounds;

/// <summary>A gentle 6 dB/octave low-pass (the high-pass is the input minus it).</summary>
internal sealed class OnePole
{
    private float a, y;

    public OnePole(float cutoffHz) => SetCutoff(cutoffHz);

    public void SetCutoff(float hz) => a = 1f - MathF.Exp(-MathF.Tau * Math.Clamp(hz, 1f, SoundBuffer.Rate * 0.49f) / SoundBuffer.Rate);

    public float LowPass(float x) => y += a * (x - y);

    public float HighPass(float x) => x - LowPass(x);
}
