/*
 * Runs a menu switch whose state lives in the preference named after its object. Start reads that
 * state and finds the parts by child order, Update turns the rings, and a click flips the state,
 * redraws the picture and stores the result. Renaming the object or reordering its children
 * therefore changes what the switch does.
 */
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Input;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Controls;

namespace NightLatch.Game.Menu;

/// <summary>
/// A round switch whose object's name is the preference it flips ("Music" or "Sound"): four turning rings, the
/// on/off picture and the press highlight. The music switch also starts and pauses the menu music.
/// </summary>
public class CircleAnimation : Behaviour, IKeyClick
{
    public const float RingDegreesPerSecond = 50f;

    public AudioSource? _audio;
    public AudioSource? _audio_music;
    public Sprite?[] sprites = new Sprite?[2];
    public SceneObject?[] objects = new SceneObject?[4];
    public Image? sprite;
    public Image? circle;
    public bool isMusicSound;

    protected override void Start()
    {
        // Only a stored 1 counts as on.
        isMusicSound = StoredValues.Int(Prefs, Owner.Name) == 1;
        // Children 0 to 3 are the rings, 4 the on/off picture and 5 the press highlight.
        for (int i = 0; i < 4 && i < Owner.ChildCount; i++) objects[i] = Owner.GetChild(i);
        if (Owner.ChildCount > 5)
        {
            sprite = Owner.GetChild(4).GetComponent<Image>();
            circle = Owner.GetChild(5).GetComponent<Image>();
        }
        Show();
    }

    protected override void Update()
    {
        for (int i = 0; i < objects.Length; i++)
        {
            if (objects[i] is not { } ring) continue;
            // Neighbouring rings turn opposite ways; a frame of 0.02 s moves each by 1 degree.
            float degrees = RingDegreesPerSecond * Time.DeltaTime * (i % 2 == 0 ? 1f : -1f);
            ring.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        }
    }

    protected override void OnPointerClick(PointerEvent e) => Click();

    public void Click()
    {
        isMusicSound = !isMusicSound;
        Show();
        Prefs.SetInt(Owner.Name, isMusicSound ? 1 : 0);
        if (Owner.Name == PrefKeys.Music && _audio_music is { IsAlive: true })
        {
            // Paused music is resumed; music that is not paused, as when the menu opened with the
            // switch off, needs Play instead.
            if (isMusicSound && _audio_music.IsPaused) _audio_music.UnPause();
            else if (isMusicSound) _audio_music.Play();
            else _audio_music.Pause();
        }
        // Comes after the store, so the click sound is handed preferences that already hold the
        // new state.
        MenuSound.Click(Prefs, _audio);
    }

    protected override void OnPointerDown(PointerEvent e) => PressHighlight.Press(this, circle);

    protected override void OnPointerUp(PointerEvent e) => PressHighlight.Release(this, circle);

    private void Show()
    {
        if (sprite != null) sprite.Sprite = sprites[isMusicSound ? 1 : 0];
    }
}
