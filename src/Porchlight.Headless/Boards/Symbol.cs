using System.Xml.Linq;

namespace Porchlight.Headless;

/// <summary>What a character of a <see cref="TextBoard"/> puts into its cell.</summary>
/// <remarks>A parameter's value is a number, a flag, an <see cref="ItemColor"/>, a cell or a text.</remarks>
public sealed class Symbol
{
    readonly Action<XElement, XElement> place;

    Symbol(Action<XElement, XElement> place) => this.place = place;

    public static Symbol Nothing { get; } = new((_, _) => { });

    public static Symbol Plain(ItemColor color) => Chip("SimpleChip", ("color", color));

    public static Symbol Chip(string template, params (string Name, object Value)[] parameters) =>
        new((_, slot) => slot.Add(Record(template, SlotContent.Type.Chip, parameters)));

    public static Symbol Block(string template, params (string Name, object Value)[] parameters) =>
        new((_, slot) => slot.Add(Record(template, SlotContent.Type.Block, parameters)));

    public static Symbol Modifier(string template, params (string Name, object Value)[] parameters) =>
        new((_, slot) => slot.Add(Record(template, SlotContent.Type.Modifier, parameters)));

    /// <summary>An object of several cells, anchored in this one.</summary>
    public static Symbol BigObject(string template, params (string Name, object Value)[] parameters) => new((level, slot) =>
        level.Child("bigObjects").Add(new XElement("bigObject", slot.Attributes(), Record(template, SlotContent.Type.Block, parameters))));

    /// <summary>This cell's parameters for a level extension, which is added to the level if need be.</summary>
    public static Symbol Extension(string template, params (string Name, object Value)[] parameters) => new((level, slot) =>
        level.Extension(template).Child("slot", ("coord", slot.ReadText("position"))).Add(Parameters("param", parameters)));

    /// <summary>Marks the cell, and a big object that follows in it, as part of a sublevel.</summary>
    public static Symbol Sublevel(int index) => new((_, slot) => slot.SetAttributeValue("sublevelIndex", index));

    public static Symbol operator +(Symbol first, Symbol second) => new(first.place + second.place);

    internal static IEnumerable<XElement> Parameters(string elementName, (string Name, object Value)[] parameters) =>
        parameters.Select(parameter => new XElement(elementName, new XAttribute("name", parameter.Name), Encode(parameter.Value)));

    internal void Place(XElement level, XElement slot) => place(level, slot);

    static XElement Record(string template, SlotContent.Type type, (string Name, object Value)[] parameters) =>
        new("c", new XAttribute("name", template), new XAttribute("type", (int)type), Parameters("p", parameters));

    static XObject Encode(object value) => value switch
    {
        int or float or double => new XAttribute("value", value),
        bool flag => new XAttribute("value", flag ? 1 : 0),
        ItemColor color => new XAttribute("color", (int)color),
        Int2 cell => new XAttribute("coord", cell),
        (int x, int y) => new XAttribute("coord", new Int2(x, y)),
        string text => new XText(text),
        _ => throw new ArgumentException($"A level parameter cannot hold a {value.GetType().Name}."),
    };
}
