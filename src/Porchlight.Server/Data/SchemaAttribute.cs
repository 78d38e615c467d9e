using System.Reflection;

namespace Porchlight.Server;

/// <summary>
/// Marks a constant of <c>create … if not exists</c> statements, run whenever the database is opened. They run in the order of
/// their types' and constants' names, since reflection promises no order of its own; a table may name another that comes later,
/// as SQLite looks a reference up only when a row uses it.
/// </summary>
/// <remarks>
/// The schema runs before the migrations at every open, on databases of every earlier backend too: a shipped constant never
/// changes, and never names a column that a migration adds. A change to a table is a new <see cref="MigrationAttribute"/>.
/// </remarks>
[AttributeUsage(AttributeTargets.Field)]
sealed class SchemaAttribute : Attribute
{
    public static string AllStatements { get; } = string.Join(";\n", Marked<SchemaAttribute>()
        .OrderBy(constant => constant.Field.DeclaringType!.FullName, StringComparer.Ordinal)
        .ThenBy(constant => constant.Field.Name, StringComparer.Ordinal)
        .Select(constant => constant.Statements));

    /// <summary>The constants of the backend that carry the attribute, with it and their text.</summary>
    public static IEnumerable<(FieldInfo Field, T Mark, string Statements)> Marked<T>() where T : Attribute =>
        typeof(SchemaAttribute).Assembly.GetTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(constant => constant.IsLiteral && constant.IsDefined(typeof(T)))
            .Select(constant => (constant, constant.GetCustomAttribute<T>()!, (string)constant.GetRawConstantValue()!));
}

/// <summary>
/// Marks a constant of statements that change records kept by an earlier backend, run once for each database, in the order of
/// their numbers, after the schema; the database's <c>user_version</c> holds the number of the last one that ran.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
sealed class MigrationAttribute(int number) : Attribute
{
    public int Number => number;

    static readonly List<(int Number, string Statements)> All = InOrder(SchemaAttribute.Marked<MigrationAttribute>()
        .Select(constant => (constant.Mark.Number, constant.Statements)));

    /// <summary>The highest number that a migration has, which a database is at once they have all run.</summary>
    public static int Latest => All.Count == 0 ? 0 : All[^1].Number;

    /// <summary>
    /// The migrations by their numbers. Two of one number would run in no order that anything promises, and a database already
    /// past that number would never run the second, so such a backend does not start.
    /// </summary>
    public static List<(int Number, string Statements)> InOrder(IEnumerable<(int Number, string Statements)> migrations)
    {
        List<(int Number, string Statements)> ordered = [.. migrations.OrderBy(migration => migration.Number)];
        // A database starts at version 0, so a migration numbered 0 or less would never run.
        if (ordered is [{ Number: < 1 and var first }, ..])
            throw new InvalidOperationException($"A migration is numbered {first}; the numbers start at 1.");
        for (var index = 1; index < ordered.Count; index++)
        {
            if (ordered[index].Number == ordered[index - 1].Number)
                throw new InvalidOperationException($"Two migrations are numbered {ordered[index].Number}; each needs a number of its own.");
        }

        return ordered;
    }

    /// <summary>
    /// The statements of the migrations after <paramref name="ranUpTo"/>, and the version that they bring the database to; none
    /// for a database that has had them all, so that opening it writes nothing, as on a full disk.
    /// </summary>
    public static string After(int ranUpTo) => ranUpTo >= Latest ? "" : string.Join(";\n", All
        .Where(migration => migration.Number > ranUpTo)
        .Select(migration => migration.Statements)
        .Append($"pragma user_version = {Latest}"));
}
