using System.Reflection;

namespace Porchlight.Server;

/// <summary>A path and the method that answers it.</summary>
sealed record CallRoute(CallAttribute Mark, MethodInfo Method)
{
    /// <summary>Runs the method; one that returns nothing answers with an empty 200.</summary>
    /// <summary>How the log names the call that a request reached, or that it reached none.</summary>
    public static string NameOf(CallRoute? route) => route is null ? "(no call)" : "/" + route.Mark.Path;

    public Reply Run(Call call) => Method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [call], null) as Reply ?? Reply.Empty;
}
