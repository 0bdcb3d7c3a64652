/*
 * Tests the noise of falling props and whether it draws the maniac to the player. Room builds a
 * world with one prop, and Noises steps it while counting how often the prop's sound starts. The
 * prop is deaf for its first four seconds and for 0.7 s after each noise, so most tests run past
 * four seconds before giving it a velocity. Difficulty then decides how far the noise carries.
 */
using System.Numerics;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Physics;
using NightLatch.Game.Maniac;

namespace NightLatch.Tests.Game.Maniac;

public class FallTests
{
    [Theory]
    [InlineData(0, 11.9f, true)]
    [InlineData(0, 12f, false)]
    [InlineData(1, 19.9f, true)]
    [InlineData(1, 20f, false)]
    [InlineData(2, 500f, true)]
    [InlineData(3, 500f, true)]
    [InlineData(-1, 1f, false)]
    public void HearingRangeByDifficulty(int difficulty, float distance, bool heard) =>
        Assert.Equal(heard, Fall.Hears(difficulty, distance));

    private static (ManiacRoom room, RigidBody body, AudioSource sound) Room(int difficulty, Vector3 propAt, bool gravity = true)
    {
        RigidBody? body = null;
        AudioSource? sound = null;
        var room = new ManiacRoom(difficulty, patrol: [], extra: (r, w) => (body, sound) = r.AddProp(w, propAt, gravity));
        return (room, body!, sound!);
    }

    /// <summary>Counts the noises the prop makes over some seconds (each noise starts its sound anew).</summary>
    private static int Noises(ManiacRoom room, AudioSource sound, double seconds)
    {
        int n = 0;
        // Starts from the current voice, so a sound already playing when the count begins is not
        // taken for a new noise.
        AudioVoice? last = sound.MainVoice;
        // Rounded, because a plain cast could lose a frame when the division lands just under a
        // whole number.
        for (int i = 0; i < (int)Math.Round(seconds / ManiacRoom.Dt); i++)
        {
            room.Step();
            // A new noise shows as a different voice object; a sound that ends turns to null or
            // stays the same and adds nothing.
            if (sound.MainVoice != null && sound.MainVoice != last) n++;
            last = sound.MainVoice;
        }
        return n;
    }

    [Fact]
    public void PropsSettlingInTheFirstFourSecondsAreSilent()
    {
        var (room, body, sound) = Room(2, new Vector3(3, 1.5f, 3));
        Assert.Equal(0, Noises(room, sound, 3.8));
        Assert.False(room.Agent.HasPath);

        // Thrown at 3.8 s and in the air for about 0.6 s, it lands near 4.4 s, after the silent
        // start.
        body.Velocity = new Vector3(0, 3, 0); // thrown up, it lands with a noise
        Assert.Equal(1, Noises(room, sound, 1.2));
        Assert.True(room.HeadsFor(room.Player.Position));
    }

    [Fact]
    public void BouncesWithinPointSevenSecondsAreOneNoise()
    {
        var (room, body, sound) = Room(2, new Vector3(3, 0.15f, 3));
        room.Run(4.5);
        body.Velocity = new Vector3(0, 2, 0);      // lands after about 0.41 s
        Assert.Equal(1, Noises(room, sound, 0.5));
        // The landing comes about 0.34 s after the first noise, inside the 0.7 s. The throw below
        // lands about 0.95 s after it and counts again.
        body.Velocity = new Vector3(0, 1.2f, 0);   // lands again 0.25 s later: still deaf
        Assert.Equal(0, Noises(room, sound, 0.45));
        body.Velocity = new Vector3(0, 2, 0);      // after the deaf time
        Assert.Equal(1, Noises(room, sound, 0.6));
    }

    [Theory]
    [InlineData(0.08f, 0)]
    [InlineData(0.5f, 1)]
    public void OnlyAContactFasterThanATenthMakesANoise(float speed, int noises)
    {
        // A weightless prop drifting into a wall.
        var (room, body, sound) = Room(2, new Vector3(3, 1f, 3), gravity: false);
        var wall = room.World.Create("Wall");
        wall.Position = new Vector3(3.5f, 1f, 3);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 2, 2);
        room.Run(4.2);
        // The wall's near face is at x = 3.3, 0.3 from the prop's centre. Even at 0.08 the prop
        // would cover 0.36 in 4.5 s, so the slow row does touch the wall and is silent because of
        // its speed.
        body.Velocity = new Vector3(speed, 0, 0);
        Assert.Equal(noises, Noises(room, sound, 4.5));
    }

    [Fact]
    public void ThePlayerBumpingAPropIsNoNoiseItsLandingIs()
    {
        var (room, body, sound) = Room(2, new Vector3(0.9f, 1f, -12), gravity: false);
        room.Run(4.2);
        body.Velocity = new Vector3(-2f, 0, 0); // into the player's capsule at (0, 0, -12)
        Assert.Equal(0, Noises(room, sound, 0.5));
        // Without this, a prop that missed the player would also pass as silent.
        Assert.True(body.Velocity.X > -1.9f, "it hit the player");
        body.UseGravity = true;
        Assert.Equal(1, Noises(room, sound, 1.5));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void FifteenUnitsAwayDrawsHimOnNormalButNotOnEasy(int difficulty, bool drawn)
    {
        var (room, body, sound) = Room(difficulty, new Vector3(9, 0.15f, 12));
        // A 9-12-15 triangle: 15 lies between the easy limit of 12 and the normal one of 20.
        Assert.Equal(15f, Vector3.Distance(body.Owner.Position, room.Enemy.Position), 0.1f);
        room.Run(4.5);
        body.Velocity = new Vector3(0, 2, 0);
        // The prop sounds on both difficulties; only the enemy's reaction differs.
        Assert.Equal(1, Noises(room, sound, 1));
        Assert.Equal(drawn, room.HeadsFor(room.Player.Position));
    }
}
