/*
 * Turns one goal record between XML and memory: the "type" attribute is resolved to a template,
 * and the "param" children become its parameters.
 */
using System.Xml.Linq;

namespace Porchlight.Board;

/// <summary>The stored form of one goal.</summary>
public sealed class LevelGoalInfo(ILevelGoal? template)
{
    public ILevelGoal? template = template;
    public List<LevelParameter> parameters = [];

    public LevelParameter this[string name] => parameters.FindOrAdd(name);

    public static LevelGoalInfo Deserialize(XElement element) =>
        new(Content.GetTemplate<ILevelGoal>(element.ReadText("type"))) { parameters = element.ReadParameters("param") };

    /// <summary>
    /// Without a template the type is written as an empty text, because Deserialize requires the
    /// attribute to exist.
    /// </summary>
    public XElement Serialize(string elementName) =>
        new(elementName, new XAttribute("type", template?.Owner.Name ?? ""), parameters.SerializeAll("param"));

    /// <summary>A copy that shares the parameters.</summary>
    public LevelGoalInfo Clone() => new(template) { parameters = parameters };
}
