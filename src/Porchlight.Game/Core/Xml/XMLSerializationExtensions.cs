/*
 * Converts objects to XML text, bytes or files and back. The byte forms go through the string
 * forms, and the folder forms build a path with PathIn and pass it to the general save or load,
 * which leave the file itself to XMLOp. A default value or a missing path ends the work early:
 * saving does nothing and loading gives default.
 */
using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Porchlight.Core;

/// <summary>Turns any record into XML and back. Nothing goes in, nothing comes out; every other failure reaches the caller.</summary>
public static class XMLSerializationExtensions
{
    public static string? XMLSerialize_ToString<T>(this T? objToSerialize)
    {
        // For a value type the default counts as nothing too, so an int of 0 gives null, not XML.
        if (IsDefault(objToSerialize))
            return null;

        var text = new StringBuilder();
        // The writer must be disposed before the text is read, since it may still hold buffered
        // output.
        using (var writer = XmlWriter.Create(text))
            new XmlSerializer(typeof(T)).Serialize(writer, objToSerialize);
        return text.ToString();
    }

    public static byte[]? XMLSerialize_ToArray<T>(this T? objToSerialize) => objToSerialize.XMLSerialize_ToString().StringToBytes();

    public static T? XMLDeserialize_ToObject<T>(this string? strSerial)
    {
        if (string.IsNullOrEmpty(strSerial))
            return default;

        // Reading from a string ignores the encoding named in the XML declaration, which is utf-16
        // for text written above.
        using var reader = XmlReader.Create(new StringReader(strSerial));
        return (T?)new XmlSerializer(typeof(T)).Deserialize(reader);
    }

    public static T? XMLDeserialize_ToObject<T>(this byte[]? objSerial) => objSerial.BytesToString().XMLDeserialize_ToObject<T>();

    public static void XMLSerialize_AndSaveTo<T>(this T? objToSerialize, string? path)
    {
        if (IsDefault(objToSerialize) || string.IsNullOrEmpty(path))
            return;
        path.CreateDirectoryIfNotExists();
        XMLOp.Serialize(objToSerialize!, path);
    }

    public static void XMLSerialize_AndSaveToPersistentDataPath<T>(this T? objToSerialize, string? folderName, string? filename) =>
        objToSerialize.XMLSerialize_AndSaveTo(PathIn(DataFolder.Files, folderName, filename));

    public static void XMLSerialize_AndSaveToDataPath<T>(this T? objToSerialize, string? folderName, string? filename) =>
        objToSerialize.XMLSerialize_AndSaveTo(PathIn(ContentFolder.Root, folderName, filename));

    /// <summary>
    /// File.Exists is false for null as well, so a null from PathIn ends in default.
    /// </summary>
    public static T? XMLDeserialize_AndLoadFrom<T>(this string? path) => File.Exists(path) ? XMLOp.Deserialize<T>(path) : default;

    public static T? XMLDeserialize_AndLoadFromPersistentDataPath<T>(this string? filename, string? folderName) =>
        PathIn(DataFolder.Files, folderName, filename).XMLDeserialize_AndLoadFrom<T>();

    public static T? XMLDeserialize_AndLoadFromDataPath<T>(this string? filename, string? folderName) =>
        PathIn(ContentFolder.Root, folderName, filename).XMLDeserialize_AndLoadFrom<T>();

    static bool IsDefault<T>(T? value) => EqualityComparer<T>.Default.Equals(value, default);

    static string? PathIn(string root, string? folder, string? file) =>
        string.IsNullOrEmpty(file) ? null : SafePath.Join(root, Path.Join(folder, file));
}
