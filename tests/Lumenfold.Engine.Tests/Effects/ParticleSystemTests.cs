/*
 * Steps particle systems through a test world and reads their live particles directly. The tests
 * cover playing and stopping a system together with its child, filling a prewarmed one at its
 * first step, and changing particles in flight under a fixed limit.
 */
using Lumenfold.Engine.Effects;

namespace Lumenfold.Engine.Tests.Effects;

public sealed class ParticleSystemTests : TestWorld
{
    [Fact]
    public void A_burst_plays_once_with_its_children_and_can_be_restarted()
    {
        // With no steady rate and no start on enabling, particles can come only from the burst of
        // 12 at time 0 after a call to Play.
        static ParticleSystem Burst() =>
            new() { Loop = false, PlayOnEnable = false, Emission = { Rate = 0, Bursts = [new(0, 12)] } };
        var root = new SceneObject("burst").Add(Burst());
        var child = root.Object.CreateChild("sparks").Add(Burst());

        // Only the root is told to play, stop and play again; the child is what gets checked, so
        // each call has to reach it.
        root.Play();
        Run(0.5f);
        Assert.Equal(12, child.Particles.Length);

        root.Stop(clear: true);
        Assert.Equal(0, child.Particles.Length);

        root.Play();
        Step();
        Assert.Equal(12, child.Particles.Length);
        Until(() => !root.IsPlaying && !child.IsPlaying, seconds: 1.2f);
    }

    [Fact]
    public void A_prewarmed_system_is_full_at_once_where_it_was_placed_and_falls_its_own_way_down()
    {
        var snow = new SceneObject("snow").Add(new ParticleSystem
        {
            Prewarm = true,
            WorldSpace = true,
            Emission = { Rate = 20, Lifetime = 2, Speed = 0, Radius = 0 },
            Life = { Gravity = Vector3.Down, Sizes = [1, 0] },
        });
        // The pose is set after the component is added, so prewarming must wait for the first step
        // or the particles would appear at the origin. The turn makes the system's own down point
        // to negative X.
        snow.Transform.SetPose(new Vector3(15, 0, 0), Quaternion.FromTo(Vector3.Up, Vector3.Right));

        Step();

        // A rate of 20 over a lifetime of 2 s keeps about 40 alive. The first particle is the
        // oldest: in nearly 2 s it has fallen ½ · 1 · 2² = 2, from X = 15 to 13, and shrunk to
        // almost nothing.
        Assert.InRange(snow.Particles.Length, 38, 41);
        Assert.Equal(13, snow.Particles[0].Position.X, 0.3f);
        Assert.True(snow.Particles[0].Size < 0.02f);
    }

    [Fact]
    public void Live_particles_can_be_steered_and_never_outnumber_the_limit()
    {
        var system = new SceneObject("dust").Add(new ParticleSystem { MaxParticles = 5, Emission = { Rate = 900 } });
        // A lifetime longer than the test keeps the steered particle alive and its place in the
        // list unchanged.
        system.Emission.Lifetime = 9;
        Step();
        // The write goes to the live particle, not to a copy: at 10 units a second it must be near
        // X = 10 after one second.
        system.Particles[0].Velocity = Vector3.Right * 10;

        Run(1);

        Assert.Equal(5, system.Particles.Length);
        Assert.Equal(10, system.Particles[0].Position.X, 0.4f);
    }
}
