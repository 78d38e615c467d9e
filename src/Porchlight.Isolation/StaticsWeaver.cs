/*
 * Loads an assembly with Mono.Cecil, edits its IL and returns the new code and portable symbols as
 * byte arrays, leaving the file on disk as it was. Weave builds one instance per module, and
 * WeaveTypes takes each type in two steps. First its method bodies get a call to the declaring
 * type's ensure method ahead of static field accesses. Then the type, if it has statics of its
 * own, receives that method and has its static constructor turned into an ordinary one. The ensure
 * method compares the type's generation number with Statics.Generation and calls Statics.Renew
 * when they differ.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Cecil.Rocks;

namespace Porchlight.Isolation;

/// <summary>Rewrites an assembly in memory so that every use of a static field first lets <see cref="Statics"/> renew its type.</summary>
sealed class StaticsWeaver(ModuleDefinition module)
{
    const MethodAttributes PublicStatic = MethodAttributes.Public | MethodAttributes.Static;

    readonly FieldReference currentGeneration = module.ImportReference(typeof(Statics).GetField(nameof(Statics.Generation)));
    /// <summary>
    /// Looked up by name alone, so Statics must keep a single public method of each of these names:
    /// an overload would make GetMethod throw.
    /// </summary>
    readonly MethodReference renew = module.ImportReference(typeof(Statics).GetMethod(nameof(Statics.Renew)));
    readonly MethodReference getValue = module.ImportReference(typeof(Statics).GetMethod(nameof(Statics.GetValue)));
    readonly MethodReference setValue = module.ImportReference(typeof(Statics).GetMethod(nameof(Statics.SetValue)));

    public static (byte[] Code, byte[] Symbols) Weave(string path)
    {
        using var resolver = new DefaultAssemblyResolver();
        resolver.AddSearchDirectory(AppContext.BaseDirectory);
        using var module = ModuleDefinition.ReadModule(path, new() { AssemblyResolver = resolver, ReadSymbols = true, InMemory = true });
        new StaticsWeaver(module).WeaveTypes();

        var (code, symbols) = (new MemoryStream(), new MemoryStream());
        module.Write(code, new() { SymbolStream = symbols, SymbolWriterProvider = new PortablePdbWriterProvider() });
        return (code.ToArray(), symbols.ToArray());
    }

    // The compiler's own types only cache lambdas and constant data.
    static bool IsRenewed(TypeReference type) =>
        CodeCopy.IsWoven(type.Scope is ModuleDefinition own ? own.Assembly.Name.Name : type.Scope.Name)
        && !type.Name.StartsWith("<>", StringComparison.Ordinal)
        && type.Name is not ("<Module>" or "<PrivateImplementationDetails>")
        && type.FullName != typeof(Statics).FullName;

    /// <summary>
    /// Constants have no storage to renew. A static constructor counts even without fields, since
    /// it may do other work.
    /// </summary>
    static bool HasStatics(TypeDefinition type) =>
        type.Fields.Any(field => field.IsStatic && !field.IsLiteral) || type.GetStaticConstructor() is not null;

    /// <summary>
    /// Inside a generic type, a member must be named on the type over its own parameters, so that
    /// each instantiation reaches its own generation number and fields.
    /// </summary>
    static TypeReference SeenFromInside(TypeDefinition type) =>
        type.HasGenericParameters ? type.MakeGenericInstanceType([.. type.GenericParameters]) : type;

    void WeaveTypes()
    {
        foreach (var type in module.GetTypes().Where(type => type.FullName != typeof(Statics).FullName))
        {
            // Bodies are guarded before the type gets its ensure method, which would otherwise be
            // guarded too and call itself without end.
            foreach (var method in type.Methods.Where(method => method.HasBody))
                GuardUses(method.Body);

            if (type.Name == "<Module>")
                ExposeModuleInitialiser(type);
            else if (IsRenewed(type) && HasStatics(type))
                MakeRenewable(type);
        }
    }

    void GuardUses(MethodBody body)
    {
        var code = body.Instructions;
        var hasGrown = false;
        // Backwards, so that an insertion only shifts instructions already visited.
        for (var i = code.Count - 1; i >= 0; i--)
        {
            if (code[i] is { OpCode.Code: Code.Ldsfld or Code.Ldsflda or Code.Stsfld, Operand: FieldReference field }
                && IsRenewed(field.DeclaringType))
            {
                // A volatile prefix must stand directly before its access, so the call goes ahead
                // of the prefix.
                if (code[i].Previous?.OpCode.Code == Code.Volatile)
                    i--;
                CallEnsureBefore(body, i, field.DeclaringType);
                hasGrown = true;
            }
            else if (code[i] is { OpCode.Code: Code.Callvirt, Operand: MethodReference called } && StandInFor(called) is { } standIn)
            {
                (code[i].OpCode, code[i].Operand) = (OpCodes.Call, standIn);
            }
        }

        // Short jumps may no longer reach.
        if (hasGrown)
            body.SimplifyMacros();
    }

    MethodReference? StandInFor(MethodReference called) => called switch
    {
        { Name: "GetValue", DeclaringType.FullName: "System.Reflection.FieldInfo" } => getValue,
        { Name: "SetValue", DeclaringType.FullName: "System.Reflection.FieldInfo", Parameters.Count: 2 } => setValue,
        _ => null,
    };

    // The call takes over the instruction's identity, so that jumps, handlers and line numbers lead to it.
    void CallEnsureBefore(MethodBody body, int index, TypeReference type)
    {
        var instruction = body.Instructions[index];
        // The Nop is only a shell to fill. With a field load at index 5, the call ends up at 5 and
        // the load at 6, and a jump to the old load now meets the call first.
        var moved = Instruction.Create(OpCodes.Nop);
        (moved.OpCode, moved.Operand) = (instruction.OpCode, instruction.Operand);
        (instruction.OpCode, instruction.Operand) = (OpCodes.Call, EnsureOf(type));
        body.Instructions.Insert(index + 1, moved);
    }

    /// <summary>
    /// Built by name without resolving, so it can point to a type that has not yet received its
    /// method, or to one in another woven assembly.
    /// </summary>
    MethodReference EnsureOf(TypeReference type) => new(Statics.EnsureMethod, module.TypeSystem.Void, type);

    void MakeRenewable(TypeDefinition type)
    {
        // The runtime lets only a static constructor write init-only statics, and the initialiser
        // is about to stop being one.
        foreach (var field in type.Fields.Where(field => field.IsStatic))
            field.IsInitOnly = false;

        if (type.GetStaticConstructor() is { } constructor)
        {
            (constructor.Name, constructor.Attributes) = (Statics.Initialiser, MethodAttributes.Private | MethodAttributes.Static);

            // A static constructor that is written out runs before any use of its type, not just of the fields.
            foreach (var method in type.Methods.Where(method => !type.IsBeforeFieldInit && method.HasBody))
                method.Body.Instructions.Insert(0, Instruction.Create(OpCodes.Call, EnsureOf(SeenFromInside(type))));
        }

        AddEnsure(type);
    }

    void AddEnsure(TypeDefinition type)
    {
        type.Fields.Add(new(Statics.GenerationField, FieldAttributes.Private | FieldAttributes.Static, module.TypeSystem.Int32));
        type.Methods.Add(new(Statics.EnsureMethod, PublicStatic, module.TypeSystem.Void));

        var generation = new FieldReference(Statics.GenerationField, module.TypeSystem.Int32, SeenFromInside(type));
        var done = Instruction.Create(OpCodes.Ret);
        var code = type.Methods[^1].Body.GetILProcessor();
        // A new type's number is 0, so with Statics.Generation at 3 the first use falls through to
        // Renew, which gets the number's address and the type's handle. Once both are equal, a use
        // costs two loads and a branch.
        code.Emit(OpCodes.Ldsfld, generation);
        code.Emit(OpCodes.Ldsfld, currentGeneration);
        code.Emit(OpCodes.Beq, done);
        code.Emit(OpCodes.Ldsflda, generation);
        code.Emit(OpCodes.Ldtoken, SeenFromInside(type));
        code.Emit(OpCodes.Call, renew);
        code.Append(done);
    }

    void ExposeModuleInitialiser(TypeDefinition globals)
    {
        if (globals.GetStaticConstructor() is not { } constructor)
            return;

        globals.Methods.Add(new(Statics.Initialiser, PublicStatic, module.TypeSystem.Void));
        var code = globals.Methods[^1].Body.GetILProcessor();
        // Copies only the calls, in their order, into a method that can be called by name. The
        // constructor itself stays for the runtime to run.
        foreach (var called in constructor.Body.Instructions.Select(instruction => instruction.Operand).OfType<MethodReference>())
            code.Emit(OpCodes.Call, called);
        code.Emit(OpCodes.Ret);
    }
}
