using System.Reflection;

namespace Porchlight.Server;

/// <summary>A path and the method that answers it.</summary>
sealed record CallRoute(CallAttribute Mark, MethodInfo Method)
{
    /// <summary>Runs the method; one that returns nothing answers with an empty 200.</summary>
    public Reply Run(Call call) => Method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [call], null) as Reply ?? Reply.Empty;
}
