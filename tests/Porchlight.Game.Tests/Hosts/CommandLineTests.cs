using Porchlight.Desktop;

namespace Porchlight.Tests.HostsTests;

public class CommandLineTests
{
    [Theory]
    [InlineData("--data", "--data takes a folder, and none was given.")]
    [InlineData("--data --until-title", "--data takes a folder, and none was given.")]
    [InlineData("--server --developer", "--server takes an address, and none was given.")]
    [InlineData("--size --fullscreen", "--size takes a size such as 1280x720, and none was given.")]
    [InlineData("--seed --size 800x600", "--seed takes a whole number, and none was given.")]
    [InlineData("--until-title --level", "--level takes a level file, and none was given.")]
    [InlineData("--seed 3 --seed", "--seed takes a whole number, and none was given.")]
    [InlineData("--data saves --data --until-title", "--data takes a folder, and none was given.")]
    [InlineData("--data=", "--data takes a folder, and none was given.")]
    [InlineData("--data= --until-title", "--data takes a folder, and none was given.")]
    public void An_option_without_its_value_is_refused_in_one_sentence_and_nothing_starts(string given, string sentence)
    {
        var (exitCode, errors, played) = Run(given);

        Assert.Equal((2, sentence + Environment.NewLine, null), (exitCode, errors, played));
    }

    [Fact]
    public void Values_that_look_like_options_only_by_their_sign_are_still_values()
    {
        var (exitCode, errors, played) = Run("--data ./--saves --seed -5 --until-title");

        Assert.Equal((0, ""), (exitCode, errors));
        Assert.Equal(("./--saves", -5, true), (played!.Data, played.Seed, played.QuitsAtTitle));
    }

    [Fact]
    public void A_blank_folder_is_refused_as_no_folder()
    {
        var (exitCode, errors, played) = Run(["--data", "  ", "--until-title"]);

        Assert.Equal((2, "--data takes a folder, and none was given." + Environment.NewLine, null), (exitCode, errors, played));
    }

    static (int ExitCode, string Errors, DesktopOptions? Played) Run(string arguments) => Run(arguments.Split(' '));

    static (int ExitCode, string Errors, DesktopOptions? Played) Run(string[] arguments)
    {
        DesktopOptions? played = null;
        using var errors = new StringWriter();
        var exitCode = CommandLine.Run(arguments, options => played = options, errors);
        return (exitCode, errors.ToString(), played);
    }
}
