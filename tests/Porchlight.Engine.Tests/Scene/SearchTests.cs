/*
 * Checks the order and reach of object searches: Tree and World.Objects go depth first, and
 * World.Objects by default leaves out an inactive object with everything below it.
 */
namespace Porchlight.Tests.SceneTests;

public class SearchTests
{
    [GameFact]
    public void A_tree_lists_each_object_before_its_children_and_the_world_passes_over_inactive_branches()
    {
        var a = SceneObject.Create("a");
        var b = SceneObject.Create("b", a);
        SceneObject.Create("c", b);
        var d = SceneObject.Create("d", b);
        SceneObject.Create("e", d);
        SceneObject.Create("f", a);
        var g = SceneObject.Create("g");
        d.Active = false;
        g.Active = false;

        Assert.Equal("a b c d e f", string.Join(' ', a.Tree().Select(node => node.Name)));
        // e was never switched off itself, but drops out with its parent d.
        Assert.Equal("a b c f", string.Join(' ', World.Objects().Select(node => node.Name)));
        Assert.Equal("a b c d e f g", string.Join(' ', World.Objects(includeInactive: true).Select(node => node.Name)));

        d.Active = true;
        Assert.Equal("a b c d e f", string.Join(' ', World.Objects().Select(node => node.Name)));
        // g is still inactive, and the search by name passes over it too.
        Assert.Null(World.FindByName("g"));
    }
}
