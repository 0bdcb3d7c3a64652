/*
 * Follows the maniac's attack from the catch to the defeat screen and on to the scene change. Most
 * tests start from Caught, which puts the player within reach of a frozen enemy and steps one
 * frame, then run game time and inspect the world. The order matters: the catch stops player,
 * enemy routines and HUD at once, the swing plays, then the defeat screen appears and the death is
 * counted, and only a fully shown title accepts a key or click. Other tests cover the hammer's
 * path, the car, the title's strokes and Russian text.
 */
using System.Numerics;
using NightLatch.Engine.Input;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Figures;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;

namespace NightLatch.Tests.Game.Maniac;

public class EnemyAttackTests : IDisposable
{
    /// <summary>
    /// The flag is static and outlives a test, so it is put back to keep a ghost from leaking into
    /// the next one.
    /// </summary>
    public void Dispose() => GameController.isGhost = false;

    /// <summary>
    /// Returns with the attack just begun and one frame spent. The 1.8 units lie inside the catch
    /// distance, so the sighting and the attack fall in the same step.
    /// </summary>
    private static ManiacRoom Caught(int difficulty, int width = 1920, int height = 1080)
    {
        var room = new ManiacRoom(difficulty, width: width, height: height);
        room.Freeze();
        room.PlaceAhead(1.8f);
        room.Step(); // the catch
        Assert.True(room.Enemy.IsAttacking);
        return room;
    }

    [Theory]
    [InlineData(0, 1.938)]
    [InlineData(3, 0.861)]
    public void DefeatScreenComesAfterTheSwingAndCountsOneDeath(int difficulty, double wait)
    {
        var room = Caught(difficulty);
        // The catch frame, one frame, then 1.55 / s seconds.
        room.Run(wait - 0.04);
        Assert.False(room.LostCanvas.ActiveSelf);
        Assert.Equal(0, room.Prefs.GetInt("Deaths"));
        // The two runs bracket the moment, from 0.04 s before it to 0.04 s after, so both an early
        // and a late screen fail.
        room.Run(0.08);
        Assert.True(room.LostCanvas.ActiveSelf);
        Assert.Equal(1, room.Prefs.GetInt("Deaths"));
        // The long run would show a death counted again on later frames.
        room.Run(20);
        Assert.Equal(1, room.Prefs.GetInt("Deaths"));
    }

    [Fact]
    public void TheCatchFreezesThePlayerAndTearsTheHouseDown()
    {
        var room = Caught(1);
        // FindAny also returns inactive objects, which Find does not, so a hidden HUD can still be
        // inspected.
        Assert.False(room.World.FindAny("Canvas")!.ActiveSelf); // the HUD goes first
        Assert.True(room.Animator.GetBool("Attack"));
        Assert.True(room.Agent.IsStopped);
        Assert.False(room.Enemy.IsRoutineRunning("SearchPlayer") || room.Enemy.IsRoutineRunning("BigDoorController") ||
                     room.Enemy.IsRoutineRunning("WalkAudio"));
        Assert.Null(room.Player.GetComponent<CharacterMover>());
        Assert.Null(room.Find("GameController"));
        Assert.Null(room.Find("Heartbeat"));
        // The house must outlast the catch frame, as the swing still plays in it; it is gone once
        // the defeat screen is up.
        Assert.NotNull(room.Find("House"));

        room.Run(2);
        Assert.Null(room.Find("House"));
        Assert.Null(room.Find("Interactive"));
        // Only active objects are found and removed: the HUD, deactivated at the catch, stays behind inactive.
        Assert.False(room.World.FindAny("Canvas")!.ActiveSelf);
    }

    [Fact]
    public void ThePlayerFacesTheHeadWhileHeIsStruckTurningAboutHisEyes()
    {
        var room = Caught(1);
        var eyes = room.Player.GetChild(0);
        // Taken after the catch, as the reference for the eyes staying in place: turning the body
        // about its own origin would shift them.
        Vector3 eyePoint = eyes.Position;
        for (int i = 0; i < 3; i++)
        {
            room.Run(0.5); // the head moves with the swing; the eyes follow it and stay put
            Vector3 toHead = Vector3.Normalize(room.Enemy.head!.Position - eyes.Position);
            // A dot product over 0.999 allows about 2.6 degrees of error.
            Assert.True(Vector3.Dot(eyes.Forward, toHead) > 0.999f);
            Assert.True(Vector3.Distance(eyePoint, eyes.Position) < 1e-3f);
        }
    }

    [Fact]
    public void HeStrikesFacingAPointOneUnitToThePlayersLeft()
    {
        var room = Caught(1);
        // The expected point comes from the same rule the game uses, at the enemy's own height, so
        // the direction is level and the test checks his turn, not the rule's numbers.
        var target = ManiacRules.StrikeFacing(room.Player.Position, room.Player.Right, room.Enemy.Position.Y);
        Vector3 to = Vector3.Normalize(target - room.Enemy.Position);
        Assert.True(Vector3.Dot(room.Enemy.Owner.Forward, to) > 0.999f);
    }

    [Theory]
    [InlineData(100f)] // open sky
    [InlineData(2.8f)] // a room upstairs
    [InlineData(2.4f)] // the basement
    [InlineData(2.2f)] // a door's head over him
    public void HisRaisedHammerStandsOverHisFistAndUnderTheCeiling(float ceiling)
    {
        var room = new ManiacRoom(1, extra: (_, w) =>
        {
            var slab = w.Create("Ceiling", w.Find("House"));
            // The slab is 0.2 thick and its centre sits 0.1 above the given height, so its
            // underside is exactly at the ceiling: 2.4 gives a centre at 2.5.
            slab.Position = new Vector3(0, ceiling + 0.1f, 0);
            slab.AddComponent<BoxCollider>().Size = new Vector3(30, 0.2f, 30);
        });
        room.Freeze();
        room.PlaceAhead(1.8f);
        room.Step();
        Assert.True(room.Enemy.IsAttacking);
        var rig = room.Enemy.GetComponent<ManiacFigure>()!.Rig!;
        var hammerHead = rig.Hammer.GetComponentsInChildren<MeshRenderer>().Single(r => r.Owner.Name == "HammerHead");
        var fist = rig.Hammer.Parent!;
        // Starting at the lowest float makes the first frame set the peak. The hammer's lead is
        // stored only when the fist reaches a new high, so it ends as the value at the top of the
        // swing.
        float fistTop = float.MinValue, hammerOverFist = 0f;
        for (int i = 0; i < 60; i++) // the swing and a little after
        {
            room.Step();
            // Checked on each frame, so the hammer may neither change hands nor vanish during the
            // swing.
            Assert.Equal("HandR", fist.Name);
            Assert.True(hammerHead.IsActiveAndEnabled);
            Assert.True(rig.SwingTop() <= ceiling, $"frame {i}: the swing reaches {rig.SwingTop():0.00} under {ceiling}");
            if (fist.Position.Y > fistTop)
            {
                fistTop = fist.Position.Y;
                hammerOverFist = hammerHead.Owner.Position.Y - fistTop;
            }
        }
        // At the top of the swing the hammer is raised over his fist, not held end-on behind it.
        Assert.True(hammerOverFist > 0.25f, $"the hammer's head {hammerOverFist:0.00} over his raised fist");
    }

    [Fact]
    public void CaughtAtTheCarThePlayerIsPutAtTheNearerCarPlaceAtHisOwnHeight()
    {
        var room = new ManiacRoom(1);
        room.Freeze();
        room.Car.isThisPlace = true;
        room.Car.index = 1;
        // Along the floor this is about 2.65 units, too far to be caught on foot, so only the
        // longer reach for a player in the car brings on the attack.
        room.Player.Position = ManiacRoom.Feet(new Vector3(0.5f, 0, 2.6f)); // eye distance under 3 while inside the car
        room.Step();
        Assert.True(room.Enemy.IsAttacking);
        // The enemy's position picks the nearer of the two places. Only X and Z are taken from it,
        // since the place's height would lift or sink the player.
        var place = room.CarPlaces[ManiacRules.NearerPlace(room.Enemy.Position, room.CarPlaces[0].Position, room.CarPlaces[1].Position)];
        Assert.Equal(place.Position.X, room.Player.Position.X, 1e-4f);
        Assert.Equal(place.Position.Z, room.Player.Position.Z, 1e-4f);
        Assert.Equal(ManiacRoom.PlayerOrigin, room.Player.Position.Y, 0.01f); // his own height, not the place's
    }

    [Theory]
    [InlineData(1440, 1080, 1920f, 1080f)]   // 4:3: wider than the canvas
    [InlineData(2340, 1080, 2340f, 1316.25f)] // 19.5:9: taller than the canvas
    public void BackgroundCoversTheScreenAtSixteenByNine(int w, int h, float bw, float bh)
    {
        var room = Caught(3, w, h);
        room.Run(3);
        var size = room.LostCanvas.GetChild(0).GetComponent<RectTransform>()!.Size;
        Assert.Equal(bw, size.X, 0.5f);
        Assert.Equal(bh, size.Y, 0.5f);
    }

    [Fact]
    public void DefeatScreenFadesToDarkRedWithTheTitleAndPrompt()
    {
        var room = Caught(3);
        // The screen comes up after 0.861 s at this difficulty, so 0.9 s catches it at the very
        // start of its fades.
        room.Run(0.9);
        // The canvas's children are read by position: background, title, prompt. Reordering them
        // breaks these lookups.
        var background = room.LostCanvas.GetChild(0).GetComponent<Image>()!;
        var title = room.LostCanvas.GetChild(1).GetComponent<Image>()!;
        var prompt = room.LostCanvas.GetChild(2).GetComponent<TextElement>()!;
        Assert.Equal(new NightLatch.Engine.Rendering.Color(0, 0, 0, 1), background.Color);
        Assert.Equal(0f, title.Color.A);
        Assert.Equal(0f, prompt.Color.A);
        room.Run(60);
        Assert.Equal(0.5f, background.Color.R, 0.01f);
        Assert.Equal(1f, title.Color.A, 0.01f);
        Assert.Equal(0.3f, prompt.Color.A, 0.01f);
        Assert.Equal("Click or press any key to continue", prompt.Text);
    }

    [Fact]
    public void InRussianTheTitleAndPromptAreRussian()
    {
        var room = new ManiacRoom(3);
        // The language is stored before the catch, so this room is set up by hand instead of
        // through Caught.
        room.Prefs.SetInt("Language", 1);
        room.Freeze();
        room.PlaceAhead(1.8f);
        room.Run(2);
        // Same compares references, so the sprite for a language must be one shared instance and
        // not drawn anew per call.
        Assert.Same(ManiacSprites.Title(true), room.LostCanvas.GetChild(1).GetComponent<Image>()!.Sprite);
        Assert.Equal(LostScreen.PromptRussian, room.LostCanvas.GetChild(2).GetComponent<TextElement>()!.Text);
    }

    [Theory]
    [InlineData(ManiacSprites.TitleEnglish)]
    [InlineData(ManiacSprites.TitleRussian)]
    public void EveryLetterOfTheTitlesIsDrawn(string title)
    {
        // A letter without strokes would silently leave a gap.
        int letters = title.Count(c => c != ' ');
        foreach (char c in title.Where(c => c != ' ').Distinct())
            Assert.NotEmpty(ManiacSprites.TitleStrokes(c.ToString()));
        // Spaces are left out of the count, and the title must average at least two strokes a
        // letter.
        Assert.True(ManiacSprites.TitleStrokes(title).Count >= letters * 2);
    }

    [Fact]
    public void TheTitleTwitchesWithTheGlitchNoise()
    {
        var room = Caught(3);
        room.Run(2);
        var title = room.LostCanvas.GetChild(1).GetComponent<RectTransform>()!;
        Vector3 rest = title.LocalPosition;
        bool moved = false;
        // Four seconds, then a glitch every 3 to 10 s lasting 0.02 s.
        for (int i = 0; i < 1000 && !moved; i++)
        {
            room.Step();
            moved = title.LocalPosition != rest;
        }
        Assert.True(moved);
        Assert.Same(room.Enemy.glitch, room.Voice.Clip);
        // Two frames outlast the 0.02 s glitch, after which the title must be back exactly where
        // it was, without drift.
        room.Step(2);
        Assert.Equal(rest, title.LocalPosition);
    }

    [Fact]
    public void NoKeySkipsTheDefeatScreenBeforeItsTitleHasFadedIn()
    {
        var room = Caught(3);
        var title = room.LostCanvas.GetChild(1).GetComponent<Image>()!;
        var prompt = room.LostCanvas.GetChild(2);
        room.Run(1.2); // the defeat screen is up, the title just starting to show
        // TapKey is the only call here that lets time pass, so the title fades in while keys are
        // pressed. The count keeps a title that never appears from hanging the test, and the 0.01
        // margin ends the loop just before keys start to work.
        for (int i = 0; i < 2000 && title.Color.A < LostScreen.TitleShownAlpha - 0.01f; i++)
        {
            room.Host.TapKey(i % 2 == 0 ? Key.W : Key.Enter);
            Assert.Equal(0, room.World.ActiveSceneIndex);
            Assert.False(prompt.ActiveSelf); // no prompt to press a key that is ignored
        }
        Assert.True(title.Color.A >= LostScreen.TitleShownAlpha - 0.01f);
        room.Run(1);
        Assert.True(prompt.ActiveSelf);
        room.Host.TapKey(Key.Enter);
        // Scene 1 is the loading scene; the stored "Scene" value tells it where to go.
        Assert.Equal(1, room.World.ActiveSceneIndex);
        // GetInt also gives 0 for a key that was never written, so the key's presence is checked
        // separately.
        Assert.True(room.Prefs.HasKey("Scene"));
        Assert.Equal(0, room.Prefs.GetInt("Scene"));
    }

    [Fact]
    public void AClickOnTheDefeatScreenGoesHome()
    {
        var room = Caught(3);
        room.Run(2.5);
        room.Host.Click(new Vector2(960, 540));
        Assert.Equal(0, room.World.ActiveSceneIndex); // the title is still fading in
        // Long enough for the title to finish fading in, after which the same click is accepted.
        room.Run(15);
        room.Host.Click(new Vector2(960, 540));
        Assert.Equal(1, room.World.ActiveSceneIndex);
    }

    [Fact]
    public void WithoutALoadingSceneHomeOpensTheMenu()
    {
        var room = new ManiacRoom(1, withLoadingScene: false);
        // The scene index is 0 before and after, so only the death of this old enemy proves that
        // the scene was loaded again.
        var before = room.Enemy;
        before.Home();
        Assert.Equal(0, room.World.ActiveSceneIndex);
        Assert.False(before.IsAlive); // scene 0 was loaded afresh
        Assert.Equal(0, room.Prefs.GetInt("Scene"));
    }
}
