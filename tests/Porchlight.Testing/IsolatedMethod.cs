/*
 * Lets the test runner discover a test as usual but run it against statics of its own. The
 * discoverers of GameFact and GameTheory pass each test method through Wrap. The runner then reads
 * the real method's name, parameters and attributes from the wrapper, and its call lands in
 * Invoke, which hands the real method to TestRun.Execute in a new FreshStatics.
 */
using System.Globalization;
using System.Reflection;
using Porchlight.Isolation;
using Xunit.v3;

namespace Porchlight.Testing;

/// <summary>Stands in for a test method and, when the runner calls it, runs the real one in a fresh copy of the game's code.</summary>
sealed class IsolatedMethod(MethodInfo method) : MethodInfo
{
    // Passing for static keeps the runner from constructing the test class outside the copy.
    public override MethodAttributes Attributes => method.Attributes | MethodAttributes.Static;

    public override string Name => method.Name;
    public override int MetadataToken => method.MetadataToken;
    public override Module Module => method.Module;
    public override Type ReturnType => method.ReturnType;
    public override Type? DeclaringType => method.DeclaringType;
    public override Type? ReflectedType => method.ReflectedType;
    public override RuntimeMethodHandle MethodHandle => method.MethodHandle;
    public override ICustomAttributeProvider ReturnTypeCustomAttributes => method.ReturnTypeCustomAttributes;

    public static IXunitTestMethod Wrap(IXunitTestMethod test) =>
        new XunitTestMethod(test.TestClass, new IsolatedMethod(test.Method), test.TestMethodArguments);

    /// <summary>
    /// The target goes unused, because TestRun.Execute makes the instance itself. An exception from
    /// the test passes through to the runner after the copy is disposed.
    /// </summary>
    public override object? Invoke(object? target, BindingFlags flags, Binder? binder, object?[]? arguments, CultureInfo? culture)
    {
        using var copy = new FreshStatics();
        copy.Call(TestRun.Execute, method, arguments ?? []);
        // Execute has already waited for a Task that the test returned, so the runner is left
        // nothing to await.
        return null;
    }

    /// <summary>
    /// The real method's base definition would lead a caller to a method that runs outside the
    /// copy.
    /// </summary>
    public override MethodInfo GetBaseDefinition() => this;

    public override ParameterInfo[] GetParameters() => method.GetParameters();

    public override MethodImplAttributes GetMethodImplementationFlags() => method.GetMethodImplementationFlags();

    public override IList<CustomAttributeData> GetCustomAttributesData() => method.GetCustomAttributesData();

    public override object[] GetCustomAttributes(bool inherit) => method.GetCustomAttributes(inherit);

    public override object[] GetCustomAttributes(Type attributeType, bool inherit) => method.GetCustomAttributes(attributeType, inherit);

    public override bool IsDefined(Type attributeType, bool inherit) => method.IsDefined(attributeType, inherit);
}
