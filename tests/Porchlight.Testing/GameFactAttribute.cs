using System.Runtime.CompilerServices;
using Xunit.Sdk;
using Xunit.v3;

namespace Porchlight.Testing;

/// <summary>A test that runs with statics of its own, and fails when the game logs an exception.</summary>
[XunitTestCaseDiscoverer(typeof(Discoverer))]
public sealed class GameFactAttribute([CallerFilePath] string? file = null, [CallerLineNumber] int line = -1) : FactAttribute(file, line)
{
    public sealed class Discoverer : FactDiscoverer
    {
        public override ValueTask<IReadOnlyCollection<IXunitTestCase>> Discover(
            ITestFrameworkDiscoveryOptions options, IXunitTestMethod test, IFactAttribute attribute) =>
            base.Discover(options, IsolatedMethod.Wrap(test), attribute);
    }
}

/// <summary>A table of cases, each run like a <see cref="GameFactAttribute"/>. Rows hold plain values, enumerations and types.</summary>
[XunitTestCaseDiscoverer(typeof(Discoverer))]
public sealed class GameTheoryAttribute([CallerFilePath] string? file = null, [CallerLineNumber] int line = -1) : TheoryAttribute(file, line)
{
    public sealed class Discoverer : TheoryDiscoverer
    {
        public override ValueTask<IReadOnlyCollection<IXunitTestCase>> Discover(
            ITestFrameworkDiscoveryOptions options, IXunitTestMethod test, IFactAttribute attribute) =>
            base.Discover(options, IsolatedMethod.Wrap(test), attribute);
    }
}
