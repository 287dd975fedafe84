/*
 * Checks the random removal that spreads from one Remover through its list of objects. Tree builds
 * nested lists of removers and gathers them in one flat list, so a test can call remove() on the
 * root and then inspect each draw. A draw of 2 means the object goes. GameRandom is shared state,
 * so the tests that depend on particular draws seed it after the host has started.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Tests.Interaction;

public class RemoverTests
{
    /// <summary>
    /// Returns only the top level, for the caller's objects list, while all collects the nodes of
    /// each level. A fan-out of 6 and depth of 3 adds 6 + 36 + 216 = 258.
    /// </summary>
    private static List<Remover> Tree(int fanOut, int depth, Transform? parent, List<Remover> all)
    {
        var level = new List<Remover>();
        for (int i = 0; i < fanOut; i++)
        {
            var r = new SceneObject("Tree", parent).AddComponent<Remover>();
            all.Add(r);
            if (depth > 1)
            {
                r.objects = Tree(fanOut, depth - 1, r.Transform, all);
            }
            level.Add(r);
        }
        return level;
    }

    [Fact]
    public void Every_object_of_the_tree_draws_for_itself_and_goes_on_a_two()
    {
        using var host = GameHost.Start(_ => { });
        GameRandom.Seed(12345);
        var all = new List<Remover>();
        var root = new SceneObject("Root").AddComponent<Remover>();
        root.objects = Tree(6, 3, root.Transform, all);
        all.Add(root);
        // Parents are recorded before remove(), while the hierarchy is still whole, because the
        // check below walks up through objects that may be gone.
        var parentOf = all.ToDictionary(r => r, r => r.Transform.Parent?.SceneObject.GetComponent<Remover>());
        root.remove();
        host.Step();

        Assert.All(all, r => Assert.InRange(r.number, 1, 3));
        // Children of a removed object were still drawn; an object goes on its own two or with an ancestor.
        foreach (var r in all)
        {
            bool expected = false;
            // Walks from the object up to the root. One that drew 1 under a parent that drew 2 is
            // expected to be destroyed as well.
            for (var a = r; a != null; a = parentOf[a])
            {
                expected |= a.number == 2;
            }
            Assert.Equal(expected, r.SceneObject.IsDestroyed);
        }
        // Makes sure the seed yields at least one object that went by its own draw and not through
        // its parent; the root has no parent and cannot match.
        Assert.Contains(all, r => r.number == 2 && parentOf[r] is { number: not 2 });
    }

    [Fact]
    public void About_one_in_three_goes_and_a_seeded_run_repeats()
    {
        int Removed(int seed)
        {
            using var host = GameHost.Start(_ => { });
            GameRandom.Seed(seed);
            var all = new List<Remover>();
            var root = new SceneObject("Root").AddComponent<Remover>();
            // A null parent ties the top level to the root only through the objects list, so the
            // draws must follow the lists and not the hierarchy.
            root.objects = Tree(8, 3, null, all);
            root.remove();
            return all.Count(r => r.number == 2);
        }

        int first = Removed(7);
        // The list holds 8 + 64 + 512 = 584 removers, so a third is about 195, well within the
        // bounds of 128 and 256.
        Assert.InRange(first, 512 / 4, 512 / 2);
        Assert.Equal(first, Removed(7));
    }

    [Fact]
    public void A_list_that_loops_back_does_not_draw_forever()
    {
        using var host = GameHost.Start(_ => { });
        var a = new SceneObject("A").AddComponent<Remover>();
        var b = new SceneObject("B").AddComponent<Remover>();
        // Each lists the other, so a walk without a stop would never return. The range check shows
        // that b was still reached.
        a.objects.Add(b);
        b.objects.Add(a);
        a.remove();
        Assert.InRange(b.number, 1, 3);
    }

    [Fact]
    public void Each_run_starts_from_the_same_seed()
    {
        int[] Draws()
        {
            using var host = GameHost.Start(_ => { });
            return Enumerable.Range(0, 8).Select(_ => GameRandom.Range(1, 4)).ToArray();
        }

        var first = Draws();
        using (var host = GameHost.Start(_ => { }))
        {
            // Disturbs the generator between the two runs; the second can match only if starting a
            // host resets the seed.
            GameRandom.Seed(99);
            GameRandom.Range(0, 100);
        }
        Assert.Equal(first, Draws());
    }
}
