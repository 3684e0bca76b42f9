/*
 * Checks the host's searches by name and by tag. Both see only objects that are active together
 * with their parents, and walk the tree depth first. The tests build small trees and compare the
 * hits, also after an object has been destroyed or given a new parent.
 */
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Core;

public sealed class FindTests : IDisposable
{
    private readonly TestHost test = new();

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData("Menu", true)]
    [InlineData("Start", true)]
    [InlineData("Hidden", false)]
    [InlineData("Secret", false)]
    [InlineData("Switched off", false)]
    [InlineData("Under switched off", false)]
    [InlineData("Nobody", false)]
    public void Find_sees_active_objects_only(string name, bool found)
    {
        var menu = new SceneObject("Menu");
        new SceneObject("Start", menu);
        var off = new SceneObject("Switched off", menu);
        // This object is never switched off itself; it must be hidden because its parent is.
        new SceneObject("Under switched off", off);
        off.SetActive(false);
        var hidden = new SceneObject("Hidden");
        new SceneObject("Secret", hidden);
        hidden.SetActive(false);

        Assert.Equal(found, test.Host.Find(name) is { } hit && hit.Name == name);
    }

    [Fact]
    public void Find_returns_the_first_in_tree_order_and_forgets_destroyed_objects()
    {
        var first = new SceneObject("Panel", new SceneObject("Root"));
        var second = new SceneObject("Panel");
        Assert.Same(first, test.Host.Find("Panel"));

        first.Destroy();
        // Destroy takes effect at the end of the frame, so the first panel is still found until
        // one has run.
        Assert.Same(first, test.Host.Find("Panel"));
        test.Frames(1);

        Assert.Same(second, test.Host.Find("Panel"));
    }

    [Fact]
    public void Tag_search_goes_depth_first_in_creation_order_over_active_objects()
    {
        var r1 = Tagged("R1", null);
        var c1 = Tagged("C1", r1);
        // C2 has no tag, but the search must still pass through it to reach G.
        var c2 = new SceneObject("C2", r1);
        var g = Tagged("G", c2);
        var r2 = Tagged("R2", null);
        Tagged("R3", null).SetActive(false);
        Tagged("C3", r2).SetActive(false);

        Assert.Equal(["R1", "C1", "G", "R2"], Names(test.Host.FindAllWithTag("Heart")));
        Assert.Same(r1, test.Host.FindWithTag("Heart"));
        Assert.Empty(test.Host.FindAllWithTag("Spade"));
        Assert.Null(test.Host.FindWithTag("Spade"));

        // C1 is older than G but now lies beneath it, so it must come after G: a parent goes
        // before its children whatever their age.
        c1.SetParent(g);
        Assert.Equal(["R1", "G", "C1", "R2"], Names(test.Host.FindAllWithTag("Heart")));
    }

    private static SceneObject Tagged(string name, SceneObject? parent) => new(name, parent) { Tag = "Heart" };

    private static IEnumerable<string> Names(List<SceneObject> objects) => objects.Select(o => o.Name);
}
