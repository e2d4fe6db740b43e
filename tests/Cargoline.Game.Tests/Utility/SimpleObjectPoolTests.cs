/*
 * Checks the order in which SimpleObjectPool hands out, takes back and disposes of its objects.
 * CreatePool builds items numbered from a shared counter and has the pool's callbacks write to one
 * log, so a test can compare a whole run of calls as text. xUnit makes a new instance of the class
 * for each test, so the counter and the log start afresh.
 */
using System.Collections.Generic;
using Game.Utility;

namespace Cargoline.Game.Tests.Utility;

public class SimpleObjectPoolTests
{
    private sealed class Item(int number)
    {
        public int Number { get; } = number;

        public override string ToString() => $"#{Number}";
    }

    private readonly List<string> log = [];
    private int made;

    /// <summary>
    /// Numbers start at 1 and rise only when the pool builds an item, so a number tells a new
    /// object from a reused one.
    /// </summary>
    private SimpleObjectPool<Item> CreatePool(bool withDispose = true) => new(
        () => new Item(++made),
        o => log.Add($"get {o}"),
        o => log.Add($"release {o}"),
        withDispose ? o => log.Add($"dispose {o}") : null);

    [Fact]
    public void The_last_released_object_is_reused_first()
    {
        using SimpleObjectPool<Item> pool = CreatePool();
        Item a = pool.Spawn();
        Item b = pool.Spawn();

        pool.Release(a);
        pool.Release(b);

        Assert.Same(b, pool.Spawn());
        Assert.Same(a, pool.Spawn());
        // Both free items are out again, so this spawn has to build #3.
        Assert.Equal(3, pool.Spawn().Number);
        Assert.Equal(3, pool.ObtainedCount);
        Assert.Equal(["get #1", "get #2", "release #1", "release #2", "get #2", "get #1", "get #3"], log);
    }

    [Fact]
    public void Releasing_all_returns_every_obtained_object()
    {
        using SimpleObjectPool<Item> pool = CreatePool();
        pool.Spawn();
        pool.Spawn();

        pool.ReleaseAllObtainedObjects();

        Assert.Equal(0, pool.ObtainedCount);
        Assert.Equal(2, pool.FreeCount);
        Assert.Equal(2, log.FindAll(line => line.StartsWith("release", System.StringComparison.Ordinal)).Count);
    }

    [Fact]
    public void Dispose_passes_free_then_obtained_objects_to_the_callback_and_empties_the_pool()
    {
        SimpleObjectPool<Item> pool = CreatePool();
        Item kept = pool.Spawn();
        // Leaves #2 free and #1 obtained, one object in each state before the disposal.
        pool.Release(pool.Spawn());
        log.Clear();

        pool.Dispose();

        Assert.Equal(["dispose #2", $"dispose {kept}"], log);
        Assert.Equal((0, 0), (pool.FreeCount, pool.ObtainedCount));
    }

    [Fact]
    public void Dispose_without_a_callback_still_empties_the_pool()
    {
        SimpleObjectPool<Item> pool = CreatePool(withDispose: false);
        pool.Spawn();
        pool.Release(pool.Spawn());

        pool.Dispose();

        Assert.Equal((0, 0), (pool.FreeCount, pool.ObtainedCount));
        // Number 3 shows that neither earlier item survived in the pool, which still spawns after
        // Dispose.
        Assert.Equal(3, pool.Spawn().Number);
    }
}
