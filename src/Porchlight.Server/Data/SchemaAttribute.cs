using System.Reflection;

namespace Porchlight.Server;

/// <summary>Marks a constant of <c>create … if not exists</c> statements, run whenever the database is opened.</summary>
[AttributeUsage(AttributeTargets.Field)]
sealed class SchemaAttribute : Attribute
{
    const BindingFlags Constants = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static string AllStatements { get; } = string.Join(";\n", typeof(SchemaAttribute).Assembly.GetTypes()
        .SelectMany(type => type.GetFields(Constants))
        .Where(constant => constant.IsLiteral && constant.IsDefined(typeof(SchemaAttribute)))
        .Select(constant => (string?)constant.GetRawConstantValue()));
}
