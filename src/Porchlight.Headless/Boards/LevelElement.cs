using System.Xml.Linq;

namespace Porchlight.Headless;

/// <summary>Finds a part of a level's element, and adds it when it is not there yet.</summary>
static class LevelElement
{
    public static XElement Child(this XElement parent, string name) => parent.Element(name) ?? parent.Append(new(name));

    public static XElement Child(this XElement parent, string name, (string Name, string Value) key) =>
        parent.Elements(name).FirstOrDefault(child => child.Attribute(key.Name)?.Value == key.Value)
        ?? parent.Append(new(name, new XAttribute(key.Name, key.Value)));

    public static XElement Extension(this XElement level, string template) => level.Child("extensions").Child("exten", ("type", template));

    static XElement Append(this XElement parent, XElement child)
    {
        parent.Add(child);
        return child;
    }
}
