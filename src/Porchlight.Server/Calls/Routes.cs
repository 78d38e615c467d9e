using System.Reflection;

namespace Porchlight.Server;

/// <summary>Every call of the backend, found by its attribute, so that a feature is added without touching a list.</summary>
static class Routes
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<string, CallRoute> ByPath = Discover();

    public static IEnumerable<CallRoute> All => ByPath.Values;

    public static CallRoute Find(string requestPath)
    {
        // The game escapes the slash of one path and doubles the first slash of another.
        var path = requestPath.Replace("%2f", "/", StringComparison.OrdinalIgnoreCase).Trim('/');
        return ByPath.GetValueOrDefault(path)
            ?? ByPath.GetValueOrDefault(path.Split('/')[0] + "/*")
            ?? throw Refusal.NotFound(LocalBackend.NoSuchCall);
    }

    static Dictionary<string, CallRoute> Discover()
    {
        var routes = new Dictionary<string, CallRoute>(StringComparer.OrdinalIgnoreCase);
        foreach (var method in typeof(Routes).Assembly.GetTypes().SelectMany(type => type.GetMethods(Statics)))
        {
            foreach (var mark in method.GetCustomAttributes<CallAttribute>())
                routes.Add(mark.Path, new CallRoute(mark, method));
        }
        return routes;
    }
}
