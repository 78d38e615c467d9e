/*
 * Tests how content is located, listed and read, with small folders made on disk. Each test points
 * ContentFolder.Root at its own scratch folder before it calls Resources, because that root is
 * shared static state.
 */
namespace Porchlight.Tests.StorageTests;

public class ResourcesTests
{
    [GameFact]
    public void Content_is_found_above_the_executable_and_listed_in_ordinal_order()
    {
        using var scratch = new ScratchFolder();
        foreach (var name in new[] { "a.json", "B.json", "10.json", "9.json", "notes.md", "more/c.json" })
            SafeFile.Write(scratch[$"content/settings/{name}"], "{}"u8);

        ContentFolder.Root = ContentFolder.FindFrom(scratch["bin/debug"]);

        // Ordinal order goes by character code: '1', '9', 'B', 'a'. The pattern leaves out
        // notes.md, and more/c.json lies one folder deeper.
        string[] inOrder = ["settings/10.json", "settings/9.json", "settings/B.json", "settings/a.json"];
        Assert.Equal(inOrder, Resources.FilesIn("settings", "*.json"));
        Assert.Equal(["settings/more"], Resources.FoldersIn("settings"));
        Assert.Equal("{}", Bundle.FromResources("settings").ReadText("more/c.json"));
    }

    [GameTheory]
    [InlineData("levels/404.xml")]
    [InlineData("../secret")]
    public void What_is_not_content_is_an_error_with_its_name(string path)
    {
        using var scratch = new ScratchFolder();
        // This file exists outside the content root, so "../secret" is refused for where it leads
        // and not for being absent.
        SafeFile.Write(scratch["secret"], "x"u8);
        ContentFolder.Root = Directory.CreateDirectory(scratch["content"]).FullName;

        Assert.False(Resources.TryReadBytes(path, out _));
        Assert.Contains(path, Assert.Throws<MissingResourceException>(() => Resources.ReadText(path)).Message);
        Assert.Contains(path, Assert.Throws<MissingResourceException>(() => Resources.FilesIn(path)).Message);
    }
}
