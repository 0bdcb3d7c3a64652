using System.Collections;
using System.Numerics;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Menu;
using Delay = NightLatch.Engine.Timing.Wait;

namespace NightLatch.Game.Laptop;

/// <summary>
/// The browser window: it never loads anything. Each showing spins the loading indicator for a random half second
/// to three seconds, then shows the error picture and the no-connection message.
/// </summary>
public sealed class Chrome : Behaviour
{
    public const string EnglishMessage = "No internet connection";
    public const string RussianMessage = "Нет подключения к интернету";

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public const float SpinSpeed = 150f;

    public SceneObject? error;
    public SceneObject? text;
    public RectTransform? loading;

    protected override void Start()
    {
        if (StoredValues.Int(Prefs, PrefKeys.Language) == 0 && text?.GetComponent<TextElement>() is { } t) t.Text = EnglishMessage;
    }

    protected override void OnEnable() => StartLoading();

    /// <summary>Starts the wait over: the spinner upright and turning, a new random wait.</summary>
    public void StartLoading()
    {
        StopAllRoutines();
        StartRoutine(Rotate());
        StartRoutine(WaitLoading());
    }

    private IEnumerator Rotate()
    {
        if (loading == null) yield break;
        loading.LocalRotation = Quaternion.Identity;
        while (true)
        {
            float radians = SpinSpeed * Time.DeltaTime * MathF.PI / 180f;
            loading.LocalRotation = Quaternion.Normalize(loading.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians));
            yield return null;
        }
    }

    private IEnumerator WaitLoading()
    {
        loading?.Owner.SetActive(true);
        error?.SetActive(false);
        text?.SetActive(false);
        yield return Delay.Seconds(Random.Range(0.5f, 3f));
        loading?.Owner.SetActive(false);
        error?.SetActive(true);
        text?.SetActive(true);
    }
}
