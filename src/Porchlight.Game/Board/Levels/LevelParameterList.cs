using System.Xml.Linq;

namespace Porchlight.Board;

/// <summary>What every record does with its list of parameters.</summary>
public static class LevelParameterList
{
    public static LevelParameter? Named(this List<LevelParameter> parameters, string name)
    {
        foreach (var parameter in parameters)
        {
            if (parameter.name == name)
                return parameter;
        }

        return null;
    }

    /// <summary>An absent parameter is added, so that it reads as 0, false, an unknown colour or an empty text, and can be set.</summary>
    public static LevelParameter FindOrAdd(this List<LevelParameter> parameters, string name)
    {
        if (parameters.Named(name) is { } found)
            return found;

        parameters.Add(new(name));
        return parameters[^1];
    }

    public static List<LevelParameter> CloneAll(this List<LevelParameter> parameters) =>
        parameters.ConvertAll(parameter => parameter.Clone());

    public static IEnumerable<XElement> SerializeAll(this List<LevelParameter> parameters, string elementName) =>
        parameters.Select(parameter => parameter.Serialize(elementName));
}
