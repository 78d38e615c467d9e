/*
 * Moves one object between memory and an XML file; reading needs a type whose root element matches
 * the one written.
 */
using System.Xml;
using System.Xml.Serialization;

namespace Porchlight.Core;

/// <summary>Writes a record to an XML file and reads it back.</summary>
public static class XMLOp
{
    public static void Serialize(object item, string path)
    {
        // The XML is completed in memory first, so a serializer failure throws before the file is
        // written.
        using var bytes = new MemoryStream();
        new XmlSerializer(item.GetType()).Serialize(bytes, item);
        SafeFile.Write(Path.GetFullPath(path), bytes.ToArray());
    }

    public static T? Deserialize<T>(string path)
    {
        using var file = File.OpenRead(path);
        using var reader = XmlReader.Create(file);
        return (T?)new XmlSerializer(typeof(T)).Deserialize(reader);
    }
}
