/*
 * Checks the recycling pool against a real node tree: a template builds marker objects under a
 * holder node, and the pool is asked for more than it has made. Marker keeps the restore callback
 * it gets in Initialize, which lets a test return an object by calling it.
 */
using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Pool;

namespace Nuzzleby.Game.Tests.Shell;

public sealed class FactoryTests
{
    sealed class Marker : RecycleObject
    {
        public Action<RecycleObject>? Restore;

        public override void Initialize(Action<RecycleObject> restore) => Restore = restore;
    }

    static readonly RecycleTemplate Template = new("marker", node =>
    {
        node.LocalScale = new Vector3(2);
        return node.AddComponent<Marker>();
    });

    [Fact]
    public void The_pool_refills_by_whole_batches_and_hands_out_the_last_returned_first()
    {
        using var test = new TestWorld();
        Node holder = null!;
        test.Load("pool", scene => holder = scene.Add("holder"));
        holder.LocalScale = new Vector3(3);
        var pool = new Factory(Template, 5, holder);

        var taken = Enumerable.Range(0, 5).Select(_ => pool.Get()).ToList();
        Assert.Equal(5, pool.CreatedCount);
        Assert.All(taken, m => Assert.True(m.Node.ActiveSelf));
        // The holder is scaled by 3, yet the local scale stays the template's 2.
        Assert.All(taken, m => Assert.Equal(new Vector3(2), m.Node.LocalScale));
        pool.Get();
        Assert.Equal(10, pool.CreatedCount);

        // The sixth Get left four spares. Returning a, then b, puts b on top, so b comes out
        // before a.
        var (a, b) = ((Marker)taken[0], (Marker)taken[1]);
        a.Restore!(a);
        b.Restore!(b);
        Assert.False(b.Node.ActiveSelf);
        Assert.Same(b, pool.Get());
        Assert.Same(a, pool.Get());
    }

    [Fact]
    public void A_pool_that_would_refill_with_nothing_is_refused()
    {
        using var test = new TestWorld();
        Node holder = null!;
        test.Load("pool", scene => holder = scene.Add("holder"));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Factory(Template, 0, holder));
    }
}
