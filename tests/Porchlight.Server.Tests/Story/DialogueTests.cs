namespace Porchlight.Server.Tests.StoryTests;

public class DialogueTests
{
    [Theory]
    [InlineData("d.s01e01.boxes", 4, 1, null, null, "sc+80 hc+10 superstar-2")]
    [InlineData("d.s01e01.boxes", 4, 1, ".price", "1", "sc+80 hc+10 superstar-1")]
    [InlineData("d.s01e01.boxes", 4, 0, "", """{"HC":7}""", "hc+7")]
    [InlineData("d.s01e01.fireplace", 4, 0, "", """{"HC":7}""", "")]
    [InlineData("d.s01e01.bookcase", 3, 0, ".price", "1", "")]
    [InlineData("d.s01e02.stove.before", 2, 2, ".price", "free", "")]
    public void An_option_counts_each_time_as_its_file_or_a_setting_says(
        string dialogue, int node, int option, string? keyEnd, string? setting, string effect)
    {
        using var server = new TestBackend();
        if (setting is not null)
            server.WithSetting($"{dialogue}.{node}.{option}{keyEnd}", setting);
        var fields = $"dialogueName={dialogue}&nodeIndex={node}&choice={option}";

        Assert.Equal(effect, server.Player.Effect("Dialogues/GrantReward", fields));
        Assert.Equal(effect, server.Player.Effect("Dialogues/GrantReward", fields));
    }
}
