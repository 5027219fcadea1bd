/*
 * Checks how ZelAutoDisableParticle puts an effect away once its particle system has finished. The
 * tests build their objects inside an EngineLoop, run game time with Seconds, then read the
 * object's state and, where there are particles, the watcher's IsEnd. One case leaves the watcher
 * to find a system below its own object, one sets target and system by hand, and one has no system
 * to wait for.
 */
using Korvane.Engine;
using Zel.Tests.Runtime;

namespace Zel.Tests.Components;

public sealed class ZelAutoDisableParticleTests
{
    [Fact]
    public void The_object_is_put_away_only_once_the_last_particle_has_died()
    {
        using var loop = new EngineLoop();
        var effect = new GameObject("Hit");
        var particles = new GameObject("Sparks", effect.Transform).AddComponent<ParticleSystem>();
        particles.Duration = 0.5f;
        particles.StartLifetime = 1f;
        var watcher = effect.AddComponent<ZelAutoDisableParticle>();

        loop.Seconds(1.0);
        // Emission has stopped, but the last particles are still out.
        Assert.False(particles.IsPlaying);
        Assert.True(particles.ParticleCount > 0);
        Assert.True(effect.ActiveSelf);
        Assert.False(watcher.IsEnd());

        // Emission of 0.5 s plus a life of 1 s ends at about 1.5 s, and the two waits together
        // reach 1.6 s.
        loop.Seconds(0.6);
        Assert.False(effect.ActiveSelf);
        Assert.True(effect.IsAlive());
        Assert.True(watcher.IsEnd());
    }

    [Fact]
    public void With_destroy_set_the_given_target_is_destroyed()
    {
        using var loop = new EngineLoop();
        var target = new GameObject("Effect");
        var particles = new GameObject("Sparks", target.Transform).AddComponent<ParticleSystem>();
        particles.Duration = 0.1f;
        particles.StartLifetime = 0.1f;
        // The watcher sits on an object of its own, so it outlives the target and IsEnd can still
        // be read afterwards.
        var watcher = new GameObject("Watcher").AddComponent<ZelAutoDisableParticle>();
        watcher.DisableTargetObject = target;
        watcher.TargetParticle = particles;
        watcher.IsDestroy = true;

        loop.Seconds(0.5);

        Assert.False(target.IsAlive());
        Assert.True(watcher.IsEnd());
    }

    [Fact]
    public void Without_a_particle_system_nothing_happens()
    {
        using var loop = new EngineLoop();
        var effect = new GameObject("Empty");
        effect.AddComponent<ZelAutoDisableParticle>();

        loop.Seconds(0.5);

        Assert.True(effect.ActiveSelf);
    }
}
