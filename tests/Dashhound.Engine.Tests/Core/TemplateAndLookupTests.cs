/*
 * Checks that a template copy is built whole, placed and then woken, and that lookups by type and
 * tag pick the right live objects. Coin() supplies a factory that builds a new tree at every run;
 * its Probe writes lifecycle calls to the inherited log, which Drain hands back for comparison. No
 * test here steps a frame, so each effect must show at once.
 */
using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Mathematics;
using Dashhound.Engine.Tests.Support;

namespace Dashhound.Engine.Tests.Core;

public sealed class TemplateAndLookupTests : WorldTest
{
    /// <summary>
    /// Counts runs of the factory and numbers the probes; it goes up before the probe is made, so
    /// the first copy logs as "coin1".
    /// </summary>
    int built;

    /// <summary>A coin: a root with a probe and a spinning child; the root's creation step reads the child.</summary>
    Template Coin() => new("Coin", () =>
    {
        built++;
        var root = new GameObject("Coin") { tag = "Coin" };
        root.transform.LocalPosition = new Vector3(0, 1, 0);
        var probe = root.Add(new Probe(log, "coin" + built));
        var disc = new GameObject("Disc", root);
        disc.transform.LocalPosition = new Vector3(0, 0.5f, 0);
        // Set once the probe is already on the root, so it runs only if Awake is held back while
        // the factory is building.
        probe.OnAwake = () => Assert.NotNull(root.transform.Find("Disc"));
        return root;
    });

    [Fact]
    public void ACopyIsPlacedInTheWorldUnderItsParentAndWakesWhole()
    {
        var street = new GameObject("Street");
        street.transform.Position = new Vector3(10, 0, 0);
        street.transform.Rotation = MathUtil.Euler(0, 90, 0);
        var turn = MathUtil.Euler(0, 45, 0);

        // The pose is a world pose: read as local to the moved and turned street, (1, 2, 3) would
        // end at (13, 2, -1).
        var copy = Behaviour.Instantiate(Coin(), new Vector3(1, 2, 3), turn, street.transform);

        Assert.Same(street.transform, copy.transform.parent);
        AssertClose(new Vector3(1, 2, 3), copy.transform.Position);
        // q and -q are the same rotation, so a dot product near either 1 or -1 passes.
        Assert.True(Quaternion.Dot(turn, copy.transform.Rotation) is > 0.9999f or < -0.9999f);
        // The given position replaces the template's own height of 1: 2 + 0.5 gives 2.5, where
        // adding it would give 3.5.
        AssertClose(new Vector3(1, 2.5f, 3), copy.transform.Find("Disc")!.Position);
        Assert.Equal(new[] { "coin1.Awake", "coin1.OnEnable" }, Drain());
    }

    [Fact]
    public void ACopyWithoutAPoseKeepsTheTemplatesLocalPose()
    {
        var parent = new GameObject("Pool");
        parent.transform.Position = new Vector3(0, 0, 100);
        var copy = Behaviour.Instantiate(Coin(), parent.transform);
        AssertClose(new Vector3(0, 1, 0), copy.transform.LocalPosition);
        AssertClose(new Vector3(0, 1, 100), copy.transform.Position);
    }

    [Fact]
    public void EveryCopyIsAFreshTree()
    {
        var template = Coin();
        var a = world.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var b = world.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(a, b);
        Assert.NotSame(a.transform.GetChild(0), b.transform.GetChild(0));
        Assert.NotSame(a.GetComponent<Probe>(), b.GetComponent<Probe>());

        a.transform.GetChild(0).gameObject.SetActive(false);
        a.name = "Taken";
        Assert.True(b.transform.GetChild(0).gameObject.ActiveInHierarchy);
        Assert.Equal("Coin", b.name);
        // Two copies cost two factory runs, and making the template itself ran none.
        Assert.Equal(2, built);
    }

    [Fact]
    public void ATemplateWithAnInactiveRootGivesSleepingCopies()
    {
        // Add returns the probe, so .gameObject leads back to the inactive root the factory must
        // return.
        var template = new Template("Pooled", () => new GameObject("Pooled", active: false).Add(new Probe(log, "pooled")).gameObject);
        var copy = world.Instantiate(template);
        Assert.False(copy.ActiveInHierarchy);
        Assert.Empty(Drain());
        copy.SetActive(true);
        Assert.Equal(new[] { "pooled.Awake", "pooled.OnEnable" }, Drain());
    }

    [Fact]
    public void FindObjectOfTypeReturnsTheFirstLiveActiveOne()
    {
        // Made first, so it wins as soon as inactive objects count.
        var hidden = Probe("hidden", active: false);
        var first = Probe("first");
        var second = Probe("second");

        Assert.Same(first, Behaviour.FindObjectOfType<Probe>());
        Assert.Same(hidden, Behaviour.FindObjectOfType<Probe>(includeInactive: true));

        Behaviour.Destroy(first.gameObject);
        Assert.Same(second, Behaviour.FindObjectOfType<Probe>());
        Behaviour.Destroy(hidden.gameObject);
        Assert.Same(second, Behaviour.FindObjectOfType<Probe>(includeInactive: true));

        second.gameObject.SetActive(false);
        Assert.Null(Behaviour.FindObjectOfType<Probe>());
        Assert.Same(second, Behaviour.FindObjectOfType<Probe>(includeInactive: true));
    }

    [Fact]
    public void FindGameObjectsWithTagListsOnlyLiveActiveObjects()
    {
        var coins = Enumerable.Range(0, 4).Select(i => new GameObject("c" + i) { tag = "Coin" }).ToArray();
        new GameObject("train") { tag = "Train" };
        coins[1].SetActive(false);
        Behaviour.Destroy(coins[2]);

        // c1 is inactive and c2 destroyed, which leaves c0 and c3 in creation order.
        Assert.Equal(new[] { coins[0], coins[3] }, world.FindGameObjectsWithTag("Coin"));
        Assert.Empty(world.FindGameObjectsWithTag("coin"));
        Assert.Same(coins[0], world.FindWithTag("Coin"));
    }

    static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
