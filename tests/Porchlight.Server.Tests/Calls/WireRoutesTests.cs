using System.Reflection;

namespace Porchlight.Server.Tests.CallsTests;

public class WireRoutesTests
{
    // The game and the backend take a route from one constant, so a route that the backend does not answer is one that no call
    // of its own names: a call dropped or renamed on one side only.
    public static TheoryData<string> Routes() =>
        [.. new[] { typeof(RequestRoutes), typeof(DirectRoutes) }
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(field => field.IsLiteral && field.Name != nameof(RequestRoutes.Segment))
            .Select(field => (string)field.GetRawConstantValue()!)];

    [Theory]
    [MemberData(nameof(Routes))]
    public void The_backend_answers_every_route_of_the_wire(string route)
    {
        using var server = new TestBackend(developer: true, shippedContent: true);

        var answer = server.Player.Post(RequestRoutes.Segment + route, requestId: 0);

        Assert.NotEqual(LocalBackend.NoSuchCall, answer.Text);
    }
}
