/*
 * Checks the figure's child order and head collider, its gait while searching and chasing, and the
 * animator states its bools select. ManiacRoom supplies the enemy, the player and the animator and
 * advances the time; the tests then read the result.
 */
using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Engine.Rendering.Particles;
using NightLatch.Game.Content.Figures;
using NightLatch.Tests.Game.Maniac;

namespace NightLatch.Tests.Game.Content.Figures;

public class ManiacBodyTests
{
    [Fact]
    public void TheShotFindsTheHeadColliderAndTheBurstAtChildThree()
    {
        var room = new ManiacRoom(1);
        var o = room.Enemy.Owner;
        // Children are looked up by index, so inserting or reordering one moves the burst away
        // from index 3 and breaks the lookup.
        Assert.Equal("Body", o.GetChild(0).Name);
        Assert.NotNull(o.GetChild(3).GetComponent<ParticleEffect>());
        Assert.False(o.GetChild(3).GetComponent<ParticleEffect>()!.IsPlaying);
        var head = room.Enemy.head!;
        Assert.Equal(ManiacBody.HeadName, head.Name);
        Assert.NotNull(head.GetComponent<SphereCollider>());
        Assert.InRange(head.Position.Y, 1.7f, 2.1f); // a tall figure
    }

    [Fact]
    public void HeWalksWhileSearchingAndRunsWhileChasing()
    {
        var room = new ManiacRoom(2, patrol: [new Vector3(0, 0, 13)]);
        var rig = ManiacRigOf(room);
        room.Run(2);
        Assert.Equal("Move", room.Animator.CurrentStateName);
        Assert.True(rig.Gait.moving > 0.7f && rig.Gait.run < 0.3f, $"searching: {rig.Gait}");

        // Puts the player 9 units straight ahead of the enemy, which turns the search into a
        // chase.
        room.Player.Position = ManiacRoom.Feet(room.Enemy.Position + room.Enemy.Owner.Forward * 9f);
        room.Run(1.5);
        Assert.True(rig.Gait.run > 0.7f, $"chasing: {rig.Gait}");
    }

    [Theory]
    [InlineData("Attack")]
    [InlineData("Death")]
    public void ItsBoolsPlayTheSwingAndTheFall(string parameter)
    {
        var room = new ManiacRoom(1);
        room.Animator.SetBool(parameter, true);
        room.Step(3);
        Assert.Equal(parameter, room.Animator.CurrentStateName);
    }

    private static ManiacRig ManiacRigOf(ManiacRoom room) => room.Enemy.GetComponent<ManiacFigure>()!.Rig!;
}
