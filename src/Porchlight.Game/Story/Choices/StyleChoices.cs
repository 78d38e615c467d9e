using DialogueKeeper = Porchlight.DialogueEngine.DialogueKeeper;

namespace Porchlight.Story;

/// <summary>
/// The story's choices of style: the dialogue before a piece in which the player picks its style, and the pieces whose choice the
/// server has no record of. Such a piece plays that dialogue again, in place of its style panel, when the player next holds it, so
/// that the choice is made where the server hears it.
/// </summary>
public static class StyleChoices
{
    const string AgainKey = "story.style.choices.again";

    /// <summary>The node of a dialogue, named in lower case as the server records it, that offers these styles of a piece.</summary>
    public sealed record Choice(string dialogue, int node, IReadOnlyList<int> styles)
    {
        public string key => $"{dialogue}.{node}";
    }

    /// <summary>The choice of style in the dialogue that plays before the piece is placed, if that dialogue has one.</summary>
    /// <remarks>The dialogue is found as the hub finds it: under the room's name, or else under its first part.</remarks>
    public static Choice? Of(string room, string category)
    {
        foreach (var name in (string[])[$"d.{room}.{category}.before", $"d.{room.Split('.')[0]}.{category}.before"])
        {
            if (DialogueKeeper.LoadDialogFiles(name) is not { } dialogue || !dialogue.IsValid())
                continue;

            return dialogue.graph.nodes.FirstOrDefault(node => node.action.GetType() == typeof(BigChoiceFurniture)) is { } found
                ? new(name.ToLowerInvariant(), found.nodeIndex, ((BigChoiceFurniture)found.action).indexesAllowed.GetInts())
                : null;
        }

        return null;
    }

    /// <summary>Whether the piece, "{room}.{category}", is to play its dialogue again.</summary>
    public static bool IsDue(string piece) => Pieces().Contains(piece);

    /// <summary>Has the piece play its dialogue again at the next hold, or no more.</summary>
    public static void Mark(string piece, bool again)
    {
        var pieces = Pieces();
        if (again ? pieces.Add(piece) : pieces.Remove(piece))
            Preferences.SetString(AgainKey, string.Join('\n', pieces.Order(StringComparer.Ordinal)));
    }

    static HashSet<string> Pieces() =>
        [.. Preferences.GetString(AgainKey).Split('\n', StringSplitOptions.RemoveEmptyEntries)];
}
