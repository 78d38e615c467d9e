using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;

namespace Porchlight.Isolation;

/// <summary>A private copy of the assemblies that keep a game's state. All others, the backend among them, are shared.</summary>
sealed class CodeCopy : AssemblyLoadContext
{
    static readonly ConcurrentDictionary<string, Lazy<(byte[] Code, byte[] Symbols)>> woven = [];

    public static bool IsWoven(string assembly) =>
        assembly is "Workbench" || (assembly.StartsWith("Porchlight.", StringComparison.Ordinal) && assembly != "Porchlight.Server");

    // R3 holds the default clock, and the JSON mapper remembers types by name.
    public static bool IsCopied(string assembly) => assembly is "R3" or "Newtonsoft.Json" || IsWoven(assembly);

    protected override Assembly? Load(AssemblyName name)
    {
        var path = Path.Join(AppContext.BaseDirectory, $"{name.Name}.dll");
        if (!IsWoven(name.Name!))
            return IsCopied(name.Name!) ? LoadFromAssemblyPath(path) : null;

        var (code, symbols) = woven.GetOrAdd(path, new Lazy<(byte[], byte[])>(() => StaticsWeaver.Weave(path))).Value;
        return LoadFromStream(new MemoryStream(code), new MemoryStream(symbols));
    }
}
