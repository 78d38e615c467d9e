/*
 * Checks that copying a component carries over its fields and enabled flag while the copy belongs
 * to the destination.
 */
namespace Porchlight.Tests.CoreTests;

public class MiscTests
{
    [GameFact]
    public void A_copied_component_takes_the_state_and_keeps_its_own_object()
    {
        var source = SceneObject.Create("Source").Add(new Lamp { watts = 40, Enabled = false });
        var destination = SceneObject.Create("Destination");

        var copy = Misc.CopyComponent(source, destination);

        Assert.Equal((40, false, destination), (copy.watts, copy.Enabled, copy.Owner));
        // A second copy reuses the component already on the destination instead of adding another.
        Assert.Same(copy, Misc.CopyComponent(source, destination));
    }

    sealed class Lamp : Component
    {
        public int watts;
    }
}
