/*
 * Checks how long a particle system counts as alive, both alone and through its children. The
 * tests set emission by hand, step frames of 1/60 second and read ParticleCount, IsPlaying and
 * HasLiveParticles at moments chosen just before and after particles should expire.
 */
namespace Korvane.Engine.Tests.Core;

public sealed class ParticleSystemTests
{
    [Fact]
    public void A_burst_lives_out_its_lifetime_after_emission_ends()
    {
        using var loop = new TestLoop();
        var system = new GameObject("fx").AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Duration = 0.5f;
        system.StartLifetime = 1f;
        system.EmissionRate = 0f;
        system.Burst = 12;

        system.Play();
        Assert.Equal(12, system.ParticleCount);
        // Emission lasts 30 frames and each particle 60. At frame 40 the system has stopped
        // playing but its burst still lives; at frame 65 the burst is gone.
        loop.Frames(40);
        Assert.False(system.IsPlaying);
        Assert.True(system.HasLiveParticles());
        loop.Frames(25);

        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.HasLiveParticles());
    }

    [Fact]
    public void Emission_follows_the_rate_and_a_live_child_keeps_the_parent_alive()
    {
        using var loop = new TestLoop();
        var parent = new GameObject("fx");
        var root = parent.AddComponent<ParticleSystem>();
        root.Duration = 0.1f;
        root.StartLifetime = 0.1f;
        var child = new GameObject("sparks", parent.Transform).AddComponent<ParticleSystem>();
        child.Loop = true;
        child.EmissionRate = 30f;

        loop.Frames(60);

        // 60 frames are one second, so a rate of 30 gives about 30 particles; the tolerance allows
        // for one being born or dying on the boundary.
        Assert.Equal(30, child.ParticleCount, tolerance: 1);
        // The root's own particles are long gone, so only the child can make the default call,
        // which includes children, return true.
        Assert.False(root.HasLiveParticles(withChildren: false));
        Assert.True(root.HasLiveParticles());
        child.Stop();
        loop.Frames(61);
        Assert.False(root.HasLiveParticles());
    }
}
