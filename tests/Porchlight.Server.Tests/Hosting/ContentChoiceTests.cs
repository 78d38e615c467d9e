using System.Globalization;

namespace Porchlight.Server.Tests.HostingTests;

public sealed class ContentChoiceTests : IDisposable
{
    // A checkout in small: its content, a build folder deep below it, and a folder with no content above it.
    readonly string root = Directory.CreateTempSubdirectory("checkout-").FullName;

    public ContentChoiceTests()
    {
        Directory.CreateDirectory(Path.Join(root, "repo", "content", "settings"));
        Directory.CreateDirectory(Path.Join(root, "repo", "src", "Server", "bin"));
        Directory.CreateDirectory(Path.Join(root, "elsewhere"));
    }

    // A relative name is taken from the folder that the backend was started in, never from the program's own.
    [Theory]
    [InlineData("content", "repo", "repo/src/Server/bin", "repo/content")]
    [InlineData("../content", "repo/src", "elsewhere", "repo/content")]
    [InlineData(null, "elsewhere", "repo/src/Server/bin", "repo/content")]
    public void A_folder_is_found_from_where_the_backend_was_started(string? given, string startedIn, string program, string expected)
    {
        Assert.Equal(In(expected), ContentChoice.Find(given, In(startedIn), In(program), out var problem));
        Assert.Equal("", problem);
    }

    [Theory]
    [InlineData("content", "repo/src", "repo/src/Server/bin", "There is no content folder \"{0}\".", "repo/src/content")]
    [InlineData(null, "repo", "elsewhere", "There is no content folder in or above \"{0}\".", "elsewhere")]
    public void The_refusal_names_the_path_it_tried(string? given, string startedIn, string program, string sentence, string tried)
    {
        Assert.Null(ContentChoice.Find(given, In(startedIn), In(program), out var problem));
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, sentence, In(tried)) + " Name one with --content.", problem);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    string In(string relative) => Path.GetFullPath(Path.Join(root, relative));
}
