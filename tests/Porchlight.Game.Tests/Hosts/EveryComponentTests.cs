/*
 * Finds the concrete component types of two assemblies by reflection and puts each in turn on an
 * object of its own in one shared room. Failures are collected rather than thrown, so one broken
 * type does not hide those after it.
 */
namespace Porchlight.Tests.HostsTests;

public class EveryComponentTests
{
    [GameFact]
    public void Every_component_type_can_be_placed_stepped_and_destroyed()
    {
        var game = TestGame.InRoom().UntilIdle();
        // Abstract types and open generic ones cannot be created. The ordinal order keeps the
        // report the same from run to run.
        var types = new[] { typeof(Component).Assembly, typeof(GameBoot).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsAssignableTo(typeof(Component)) && !type.IsAbstract && !type.ContainsGenericParameters)
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .ToList();
        List<string> broken = [];

        foreach (var type in types)
        {
            var holder = new SceneObject(type.Name);
            try
            {
                holder.Add(type);
                game.Frames(3);
                holder.Destroy();
                game.Frames(1);
            }
            catch (Exception error)
            {
                broken.Add($"{type.Name}: {error.GetType().Name} {error.Message}");
            }

            // Exceptions that were logged rather than thrown are taken after each type, so they
            // are listed under the type just tried.
            broken.AddRange(TestRun.TakeExceptions().Select(error => $"{type.Name}: {error.GetType().Name} {error.Message}"));
        }

        Assert.True(broken.Count == 0, $"{broken.Count} of {types.Count} types:\n{string.Join('\n', broken)}");
    }
}
