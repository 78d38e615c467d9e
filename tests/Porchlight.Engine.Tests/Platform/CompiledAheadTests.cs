/*
 * Checks that CompiledAhead compiles a namespace's methods on its worker without running them. The
 * test orders the Ahead namespace, waits for the worker, then calls Arithmetic and counts what its
 * own thread still had to compile.
 */
using System.Runtime;
using System.Runtime.CompilerServices;
using Porchlight.Tests.PlatformTests.Ahead;

namespace Porchlight.Tests.PlatformTests
{
    public class CompiledAheadTests
    {
        [GameFact]
        public void Ordered_code_is_compiled_by_the_worker_without_running_any_of_it()
        {
            CompiledAhead.Order(typeof(Arithmetic).Assembly, typeof(Arithmetic).Namespace!);
            CompiledAhead.BeginFrame();
            CompiledAhead.Worker.Wait();

            // Read before Triple runs, because Triple reads Initialised.Value and so sets the
            // flag.
            var initialised = Marks.IsInitialised;
            var before = JitInfo.GetCompiledMethodCount(currentThread: true);
            // 2 * 3 + Twice(1) gives 8.
            var tripled = Arithmetic.Triple(2);
            var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

            Assert.Equal((false, 8, 0L), (initialised, tripled, compiled));
        }
    }
}

namespace Porchlight.Tests.PlatformTests.Ahead
{
    static class Marks
    {
        /// <summary>
        /// Kept outside Initialised, so that reading the flag cannot itself run the initialiser.
        /// </summary>
        public static bool IsInitialised { get; set; }
    }

    static class Arithmetic
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Triple(int value) => value * 3 + Twice(Initialised.Value);

        /// <summary>
        /// Not inlined, so it stays a method of its own and would be counted if compiled late.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        static int Twice(int value) => value * 2;
    }

    // No static constructor of its own, so the runtime is free to run the field's initialiser as early as it likes.
    sealed class Initialised
    {
        public static readonly int Value = Mark();

        static int Mark()
        {
            Marks.IsInitialised = true;
            return 1;
        }
    }
}
