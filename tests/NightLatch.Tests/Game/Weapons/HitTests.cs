/*
 * Fires real shots and checks what the pellets do to walls, doors, props, the radio and the
 * maniac. The first tests use a WeaponRoom, while the maniac tests put the same weapon rig on the
 * player of a ManiacRoom. A shot sends eight pellets over several frames, so tests run about 0.2 s
 * before counting holes. The recoil moves the view meanwhile, so tests that need every pellet on
 * one spot stop the Recoil routine right after DoFire.
 */
using System.Numerics;
using NightLatch.Engine.Animation;
using NightLatch.Engine.Audio;
using NightLatch.Engine.Navigation;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Rendering.Particles;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;
using NightLatch.Game.Maniac;
using NightLatch.Game.Menu;
using NightLatch.Game.Weapons;
using NightLatch.Tests.Game.Maniac;

namespace NightLatch.Tests.Game.Weapons;

public class HitTests : IDisposable
{
    /// <summary>
    /// Several tests set the static Fire.isAim, which would otherwise carry over into the next
    /// case.
    /// </summary>
    public void Dispose() => WeaponRoom.ResetStatics();

    [Theory]
    [InlineData("Untagged")]
    [InlineData("Hole_2")]
    public void EveryPelletLeavesAHoleWhosePictureCyclesByPelletNumberAndLastsTenSeconds(string tag)
    {
        var room = new WeaponRoom();
        room.Loaded();
        room.AddWall(z: 5f, tag: tag);
        room.Step();
        room.Fire.DoFire();
        room.Run(0.2);
        var holes = room.Holes();
        Assert.Equal(8, holes.Count);
        // The surface's tag chooses the set of pictures, and the pellet's number the picture
        // within it.
        var pictures = tag == "Hole_2" ? room.Fire.hole_2_Sprites : room.Fire.holeSprites;
        for (int i = 0; i < 8; i++)
        {
            var r = holes[i].GetComponent<MeshRenderer>()!;
            // Four pictures serve eight pellets: pellets 4 to 7 use pictures 0 to 3 again.
            Assert.Same(pictures[i % 4], r.Material!.Texture);
            Assert.True(r.Static);
            Assert.InRange(holes[i].Position.Z, 4.98f, 4.995f); // just off the wall, toward the camera
            Assert.Equal(1f, holes[i].Forward.Z, 1e-4f); // its back turned onto the wall's normal
        }
        // At 9.9 s after the shot even the first hole must remain. By 10.3 s the last one has had
        // its ten seconds too.
        room.Run(9.7);
        Assert.Equal(8, room.Holes().Count);
        room.Run(0.4);
        Assert.Empty(room.Holes());
    }

    [Theory]
    [InlineData("BigDoor", true)]
    [InlineData("propeller", true)]
    [InlineData("Wall", false)]
    public void HolesOnBigDoorsAndThePropellerMoveWithThem(string name, bool moves)
    {
        var room = new WeaponRoom();
        room.Loaded();
        // The box is 0.1 deep and centred at 5.05, so its front face stands at z = 5.
        var target = room.AddBox(name, new Vector3(0, 1.3f, 5.05f), new Vector3(4, 3, 0.1f));
        room.Step();
        room.Fire.DoFire();
        room.Run(0.2);
        var hole = room.Holes()[0];
        var before = hole.Position;
        // Turning the target after the hit tells the two cases apart: a hole that is its child is
        // carried along, one that is not stays where it was.
        target.Rotation = Euler.FromEuler(0, 40, 0);
        Assert.Equal(moves, Vector3.Distance(before, hole.Position) > 0.01f);
        Assert.Equal(moves, hole.Parent == target);
    }

    [Fact]
    public void APelletOnAPropPushesItAwayAndUpAndLeavesNoHole()
    {
        var room = new WeaponRoom();
        room.Loaded();
        var prop = room.AddProp(new Vector3(0, 1.3f, 3f), size: 1f);
        room.Step();
        room.Fire.DoFire();
        room.Run(0.2);
        Assert.Empty(room.Holes());
        Assert.True(prop.Velocity.Z > 0.1f, $"velocity {prop.Velocity}");
        Assert.True(prop.Velocity.Y >= 0f);
    }

    /// <summary>The radio as the house has it: its intact front (child 0), its broken one (child 1, hidden) and its voice.</summary>
    private static (SceneObject radio, AudioSource voice) AddRadio(WeaponRoom room)
    {
        var radio = room.AddBox("Radio", new Vector3(0, 1.3f, 4f), new Vector3(2, 2, 0.3f));
        // The smashed radio must end on the Default layer, so it has to start on another one.
        radio.Layer = Layers.Interactive;
        // The order of creation sets the child numbers: the intact front must come first to be
        // child 0.
        room.World.Create("Intact", radio);
        var broken = room.World.Create("Broken", radio);
        broken.AddComponent<AnimationPlayer>().Clip = new ClipBuilder("Broken").Euler("", 0f, Vector3.Zero).Euler("", 0.5f, new Vector3(0, 0, 20)).Build();
        broken.SetActive(false);
        var voice = radio.AddComponent<AudioSource>();
        voice.Clip = new AudioClip("song", 8000, 1, new float[8000]);
        // The looping and the volume of 0.4 differ from what the smash must leave, so the later
        // checks cannot pass by accident.
        voice.Loop = true;
        voice.Volume = 0.4f;
        voice.Play();
        return (radio, voice);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheRadioIsSmashedOnceAndShakesTheViewOnlyWithVibrationOn(int vibration, bool shakes)
    {
        var room = new WeaponRoom();
        room.Prefs.SetInt(PrefKeys.Vibration, vibration);
        room.Loaded();
        var (radio, voice) = AddRadio(room);
        room.Step();
        // Taken before the shot, because the intact front is then destroyed and this child moves
        // from place 1 to place 0.
        var broken = radio.GetChild(1);
        room.Fire.DoFire();
        // No frame has run since DoFire, so the first pellet has already hit within the call.
        Assert.True(room.Gc.isRadioDestroy);
        Assert.Equal(shakes, room.Cam.GetComponent<CameraShake>() != null);
        Assert.Equal(Layers.Default, radio.Layer);
        Assert.True(broken.ActiveSelf && broken.GetComponent<AnimationPlayer>()!.IsPlaying);
        Assert.Same(room.Fire.radioDestroy, voice.Clip);
        // The radio's own source plays the smash: its clip is swapped, its loop switched off and
        // its volume raised from 0.4 to 1.
        Assert.True(voice.IsPlaying && !voice.Loop && voice.Volume == 1f);
        room.Run(0.2);
        Assert.Equal(8, room.Holes().Count);
        Assert.Same(broken, radio.GetChild(0)); // the intact front is gone

        // A later shot only leaves holes.
        voice.Stop();
        // With the voice stopped, a second smash would show by starting it again.
        room.Cam.LocalRotation = Quaternion.Identity;
        room.Fire.Reloading();
        room.Run(0.9);
        room.Fire.DoFire();
        room.Run(0.2);
        Assert.False(voice.IsPlaying);
        // Eight new holes join the first eight, which are little more than a second old and still
        // there.
        Assert.Equal(16, room.Holes().Count);
    }

    /// <summary>The maniac's room with the player three units behind him, a wall two units beyond him, the shotgun loaded.</summary>
    private static (ManiacRoom room, WeaponRoom.Rig rig) BehindTheManiac()
    {
        var room = new ManiacRoom(0, player: new Vector3(0, 0, -3), extra: (_, w) =>
        {
            var wall = w.Create("Wall");
            wall.Position = new Vector3(0, 1.5f, 2f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(6, 3, 0.1f);
        });
        // Keeps the maniac where he stands, so that the aim taken below stays right.
        room.Freeze();
        var cam = room.Player.GetChild(0);
        var rig = WeaponRoom.RigOn(room.Player, cam, room.World.Find("Canvas")!, room.Enemy, gc: null);
        room.Step();
        rig.TakeShotgun();
        // Lets the first shell finish loading.
        room.Run(0.9);
        Assert.Equal(1, rig.Parts.Fire.Magazine);
        AimAtHead(room, cam);
        return (room, rig);
    }

    /// <summary>
    /// Splits the aim as the player's rig does: the body takes the turn and the camera the tilt. A
    /// head 1 unit higher and 3 away gives atan2(1, 3), about 18.4 degrees, set as -18.4 because up
    /// is negative. Call it again whenever the maniac or the camera has moved.
    /// </summary>
    private static void AimAtHead(ManiacRoom room, SceneObject cam)
    {
        Vector3 d = room.Enemy.head!.Position - cam.Position;
        float pitchUp = MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * Euler.Rad2Deg;
        room.Player.Rotation = Euler.LookRotation(d with { Y = 0 }, Vector3.UnitY);
        cam.LocalEulerAngles = new Vector3(-pitchUp, 0, 0);
    }

    private static int Holes(ManiacRoom room) => room.World.Objects.Count(o => o.Name == "Hole" && o.IsAlive);

    [Fact]
    public void SeveralPelletsOnTheHeadKillTheManiacOnce()
    {
        var (room, rig) = BehindTheManiac();
        var maniac = room.Enemy.Owner;
        // Taken before the shot, because the kill detaches the burst and it is then no longer his
        // child.
        var burst = maniac.GetChild(3);
        var animator = room.Animator;
        Fire.isAim = true; // the halved spread keeps every pellet on the head
        rig.Parts.Fire.DoFire();
        // The kick would lift the later pellets over his head.
        rig.Parts.Fire.StopRoutine("Recoil");
        room.Step(); // the kill follows a frame after the first head pellet
        // Without a parent the burst outlives the maniac, whose body is removed while it still
        // plays.
        Assert.Null(burst.Parent);
        Assert.True(burst.GetComponent<ParticleEffect>()!.IsPlaying);
        room.Run(0.1);
        Assert.True(animator.GetBool("Death"));
        // His behaviour and navigation go at once, while the body stays long enough to fall.
        Assert.Null(maniac.GetComponent<Enemy>());
        Assert.Null(maniac.GetComponent<NavAgent>());
        Assert.True(maniac.IsAlive);
        Assert.Equal(1, room.Prefs.GetInt(PrefKeys.Kills));
        room.Run(0.4); // removed a third of a second after he falls
        Assert.False(maniac.IsAlive);
        // Pellets that hit the head leave no hole. Fewer than 7 holes out of 8 pellets means at
        // least two head hits, without which a single counted kill would prove nothing.
        Assert.True(Holes(room) < 7, "at least two pellets went to the head");
        Assert.Equal(1, room.Prefs.GetInt(PrefKeys.Kills));
        Assert.True(burst.IsAlive);
        room.Run(3);
        Assert.False(burst.IsAlive);
    }

    [Fact]
    public void APropKnockedFirstSparesTheManiacUntilTheNextShot()
    {
        var (room, rig) = BehindTheManiac();
        var fire = rig.Parts.Fire;
        var cam = room.Player.GetChild(0);
        // Stands on the line of sight, 1.2 units ahead and without gravity, so the first pellet
        // meets it before the head.
        var prop = room.AddProp(room.World, cam.Position + cam.Forward * 1.2f, gravity: false).body;
        prop.Owner.GetComponent<BoxCollider>()!.Size = new Vector3(0.6f);
        room.Step();
        Fire.isAim = true;
        fire.DoFire();
        // The first pellet has knocked the prop; clear it out of the way of the rest, which go to the head.
        fire.StopRoutine("Recoil");
        prop.Owner.Position = new Vector3(8, 1, -8);
        room.Run(0.3);
        Assert.True(room.Enemy.IsAlive);
        // Later pellets of the same shot reach the head, yet no kill is counted: the prop hit
        // first decides for the whole shot.
        Assert.Equal(0, room.Prefs.GetInt(PrefKeys.Kills));

        room.Freeze(); // the shot drew him to the player; keep him where he is
        fire.Reloading();
        room.Run(0.9);
        // The maniac may have moved since the first shot, so the aim is taken anew.
        AimAtHead(room, cam);
        fire.DoFire();
        room.Run(0.2);
        Assert.False(room.Enemy.IsAlive);
        // The count goes from 0 to 1, so the spared shot added nothing and the new one is judged
        // afresh.
        Assert.Equal(1, room.Prefs.GetInt(PrefKeys.Kills));
    }
}
