/*
 * Builds dialogue files as loose JSON, with bare keys and single quotes: Say fills in Do, whose
 * text becomes a Node's action, and File wraps the nodes. Text goes in unescaped, so an apostrophe
 * in a line would end its string early.
 */
namespace Porchlight.Tests.StoryTests;

/// <summary>Writes small dialogue files.</summary>
static class DialogueScript
{
    /// <summary>A file whose actions follow one another.</summary>
    public static string Chain(params string[] actions) =>
        File([.. actions.Select((action, index) => Node(index, action, index + 1 < actions.Length ? [index + 1] : []))]);

    /// <summary>
    /// No startNode is written, so play begins at the reader's default; Chain numbers its nodes
    /// from 0.
    /// </summary>
    public static string File(params string[] nodes) => $"{{ graph: {{ nodes: [{string.Join(',', nodes)}] }} }}";

    public static string Node(int index, string action, params int[] edges) =>
        $"{{ nodeIndex: {index}, edges: [{string.Join(',', edges)}], action: {action} }}";

    public static string Do(string type, string keys = "") => $"{{ '$type': 'DialogueEngine.{type}, Game', {keys} }}";

    public static string Say(string line, string who = "Dodiz", int side = 0, string pose = "neutral") =>
        Do("SpeakAction", $"say: '{line}', who: '{who}', side: {side}, pose: '{pose}'");
}
