/*
 * Checks ZelRaycastUtility, whose casts write into one shared array, t_raycastHits, instead of
 * returning fresh results. Tests place spheres along the X axis and cast from the origin, so
 * expected distances can be worked out from the positions. Since a later cast overwrites the
 * shared entries, results are checked before the next cast.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Korvane.Engine;

namespace Zel.Tests.Runtime;

public sealed class ZelRaycastUtilityTests
{
    [Fact]
    public void RaycastAll_puts_this_casts_hits_first_nearest_first()
    {
        using var loop = new EngineLoop();
        Sphere("Far", 8f);
        Sphere("Near", 2f);
        Sphere("Middle", 5f);
        // Lies behind the origin, so the cast along +X misses it: four spheres, three hits.
        Sphere("Behind", -4f);

        var hits = ZelRaycastUtility.RaycastAll(Vector3.Zero, Vector3.UnitX, out var hitCount);

        Assert.Same(ZelRaycastUtility.t_raycastHits, hits);
        Assert.Equal(3, hitCount);
        Assert.Equal(["Near", "Middle", "Far"], hits.Take(3).Select(h => h.Collider!.Name));
        // Distances run to the surface, not the centre: a sphere of radius 0.5 at 2 is hit at 1.5.
        Assert.Equal([1.5f, 4.5f, 7.5f], hits.Take(3).Select(h => h.Distance));
        // Unused entries hold the largest float, so in ascending order they stay behind real hits.
        Assert.All(hits.Skip(3), h => Assert.Equal(float.MaxValue, h.Distance));
    }

    [Fact]
    public void RaycastAll_that_hits_nothing_reports_0_and_resets_every_distance()
    {
        using var loop = new EngineLoop();
        Sphere("Target", 3f);
        // Fills an entry first, so the cast that misses has an old distance to clear.
        ZelRaycastUtility.RaycastAll(Vector3.Zero, Vector3.UnitX, out _);

        var hits = ZelRaycastUtility.RaycastAll(Vector3.Zero, Vector3.UnitY, out var hitCount);

        Assert.Equal(0, hitCount);
        Assert.All(hits, h => Assert.Equal(3.4028235e38f, h.Distance));
    }

    [Fact]
    public void RaycastAll_respects_the_distance_and_the_layers()
    {
        using var loop = new EngineLoop();
        Sphere("Near", 2f);
        Sphere("Far", 8f);
        Sphere("Ignored", 4f).GameObject.Layer = Physics.IgnoreRaycastLayer;

        // With limit 5 only Near (1.5) counts: Far starts at 7.5, and Ignored, though in range at
        // 3.5, is on a layer that is skipped by default. The mask ~0 has each layer bit set, so
        // the second cast finds all three.
        ZelRaycastUtility.RaycastAll(Vector3.Zero, Vector3.UnitX, out var within, 5f);
        ZelRaycastUtility.RaycastAll(Vector3.Zero, Vector3.UnitX, out var everyLayer, 100f, ~0);

        Assert.Equal(1, within);
        Assert.Equal(3, everyLayer);
    }

    [Fact]
    public void Raycast_writes_the_nearest_hit_into_the_first_shared_entry()
    {
        using var loop = new EngineLoop();
        Sphere("Far", 8f);
        Sphere("Near", 2f);

        ref var hit = ref ZelRaycastUtility.Raycast(Vector3.Zero, Vector3.UnitX, out var onHit);

        Assert.True(onHit);
        Assert.Equal("Near", hit.Collider!.Name);
        // The result is a reference to the array's first element itself, not to a copy of it.
        Assert.True(Unsafe.AreSame(ref hit, ref ZelRaycastUtility.t_raycastHits[0]));
        // Near's surface is 1.5 away, so a cast of length 1 falls short.
        ZelRaycastUtility.Raycast(Vector3.Zero, Vector3.UnitX, out var nearOnly, 1f);
        Assert.False(nearOnly);
    }

    private static SphereCollider Sphere(string name, float x)
    {
        var sphere = new GameObject(name).AddComponent<SphereCollider>();
        sphere.Transform.Position = new Vector3(x, 0f, 0f);
        return sphere;
    }
}
