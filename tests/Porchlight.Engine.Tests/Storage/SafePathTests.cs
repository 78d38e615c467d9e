/*
 * Tests that SafePath.TryJoin gives a full path for a name that stays inside the folder, and null
 * for one that does not.
 */
namespace Porchlight.Tests.StorageTests;

public class SafePathTests
{
    /// <summary>
    /// Both kinds of slash separate. "../files-2/a" leads to a sibling that a bare prefix check on
    /// "files" would let through.
    /// </summary>
    [Theory]
    [InlineData("a.png", "a.png")]
    [InlineData("./match//rooms\\a.png", "match/rooms/a.png")]
    [InlineData("..a/b..c", "..a/b..c")]
    [InlineData("", null)]
    [InlineData(".", null)]
    [InlineData("../files-2/a", null)]
    [InlineData("a/../../b", null)]
    [InlineData("a\\..\\..\\b", null)]
    [InlineData(".. /b", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("\\\\host\\share", null)]
    [InlineData("C:a", null)]
    [InlineData("a\0b", null)]
    public void A_name_is_joined_only_if_it_stays_inside(string name, string? inside)
    {
        SafePath.TryJoin("files", name, out var path);

        Assert.Equal(inside is null ? null : Path.GetFullPath($"files/{inside}"), path);
    }
}
