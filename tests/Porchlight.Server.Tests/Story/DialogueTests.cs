/*
 * Sends story choices to a running backend and checks what they cost and pay, and that a refused
 * one leaves the stored rows as they were. Each test writes the same three-node dialogue before
 * its first call, since content is read on first use. TestPlayer.Effect then gives the change in
 * balances, and TestBackend.Dump the rows to compare.
 */
namespace Porchlight.Server.Tests.StoryTests;

public class DialogueTests
{
    /// <summary>
    /// Semicolons part the two options: option 0 is free and pays nothing, option 1 costs 2
    /// superstars and pays 80 SC.
    /// </summary>
    const string Options = """ "prices": { "_value": "free;2" }, "rewards": { "_value": ";{\"SC\":80}" } """;

    /// <summary>
    /// The first node has no nodeIndex and is reached as node 0.
    /// </summary>
    const string Dialogue = $$"""
        { "graph": { "nodes": [
          { "action": { "$type": "DialogueEngine.ChoiceAction, Game", {{Options}} } },
          { "nodeIndex": 1, "action": { "$type": "DialogueEngine.BigChoiceAction, Game", {{Options}} } },
          { "nodeIndex": 2, "action": { "$type": "DialogueEngine.BigChoiceTelephone, Game", {{Options}} } }
        ] } }
        """;

    /// <summary>
    /// At node 1 a setting replaces the file's price (1 for 2) or its empty reward (7 HC). Node 0
    /// pays nothing for option 0 despite the same setting, and node 2 takes no superstars for the
    /// option priced 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, null, null, "sc+80 superstar-2")]
    [InlineData(1, 1, ".price", "1", "sc+80 superstar-1")]
    [InlineData(1, 0, "", """{"HC":7}""", "hc+7")]
    [InlineData(0, 0, "", """{"HC":7}""", "")]
    [InlineData(2, 1, null, null, "sc+80")]
    public void An_option_counts_once_as_its_file_or_a_setting_says(
        int node, int option, string? keyEnd, string? setting, string effect)
    {
        using var server = new TestBackend().WithFile("dialogues/files/d.afterTea.json", Dialogue);
        if (setting is not null)
            server.WithSetting($"d.aftertea.{node}.{option}{keyEnd}", setting);
        var fields = $"dialogueName=d.aftertea&nodeIndex={node}&choice={option}";

        Assert.Equal(effect, server.Player.Effect(RequestRoutes.StoryChoice, fields));
        var before = server.Dump();
        // Queue gives each call a new request id, so these are fresh choices at an answered node,
        // not resends.
        Assert.Equal(409, server.Player.Queue(RequestRoutes.StoryChoice, fields).Status);
        Assert.Equal(409, server.Player.Queue(RequestRoutes.StoryChoice, $"dialogueName=d.aftertea&nodeIndex={node}&choice={1 - option}").Status);
        Assert.Equal(before, server.Dump());
    }

    [Theory]
    [InlineData("dialogueName=d.unwritten&nodeIndex=0&choice=1")]
    [InlineData("dialogueName=d.aftertea&nodeIndex=7&choice=1")]
    [InlineData("dialogueName=d.aftertea&nodeIndex=0&choice=2")]
    [InlineData("dialogueName=d.aftertea&nodeIndex=1&choice=9")]
    [InlineData("dialogueName=D.aftertea&nodeIndex=0&choice=1")]
    [InlineData("dialogueName=d.AfterTea&nodeIndex=0&choice=1")]
    public void A_choice_that_the_content_lacks_is_refused_and_leaves_the_node_open(string fields)
    {
        using var server = new TestBackend().WithFile("dialogues/files/d.afterTea.json", Dialogue);
        // Reading the wallet opens the account first; otherwise its new rows could show up as a
        // change in the dump.
        _ = server.Player.Wallet;
        var before = server.Dump();

        Assert.Equal((400, before), (server.Player.Queue(RequestRoutes.StoryChoice, fields).Status, server.Dump()));
        Assert.Equal("sc+80 superstar-2", server.Player.Effect(RequestRoutes.StoryChoice, "dialogueName=d.aftertea&nodeIndex=0&choice=1"));
    }

    [Fact]
    public void A_rooms_dialogue_pays_only_once_the_player_has_come_to_the_room()
    {
        using var server = new TestBackend().WithFile("dialogues/files/d.shed.talk.json", Dialogue)
            .WithFile("dialogues/files/d.attic.talk.json", Dialogue);
        const string InShed = "dialogueName=d.shed.talk&nodeIndex=0&choice=1";
        _ = server.Player.Wallet;
        var before = server.Dump();

        Assert.Equal((409, before), (server.Player.Queue(RequestRoutes.StoryChoice, InShed).Status, server.Dump()));
        Assert.Equal((400, before), (server.Player.Queue(RequestRoutes.StoryChoice, "dialogueName=D.shed.talk&nodeIndex=0&choice=1").Status, server.Dump()));
        Assert.Equal("sc+80 superstar-2", server.Player.Effect(RequestRoutes.StoryChoice, "dialogueName=d.attic.talk&nodeIndex=0&choice=1"));
        // These are the attic's one layer and two tasks; with all three bought, the player comes
        // to the shed, next in rooms.json.
        foreach (var piece in new[] { "beam", "mend", "tile" })
            server.Player.Queue(RequestRoutes.BuyPiece, $"furnitureName=attic.{piece}").Ok();
        Assert.Equal("sc+80 superstar-2", server.Player.Effect(RequestRoutes.StoryChoice, InShed));
    }
}
