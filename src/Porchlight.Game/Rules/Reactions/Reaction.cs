namespace Porchlight.Rules;

/// <summary>Something that the board does between two moves. Each level gets a fresh instance of every subclass that suits it.</summary>
public abstract class Reaction
{
    // Ordered by name, so that equal priorities always come out the same way.
    static readonly Type[] kinds =
    [
        .. typeof(Reaction).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Reaction)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal),
    ];

    public static List<Reaction> GetReactions() =>
    [
        .. kinds.Select(Activator.CreateInstance)
            .Cast<Reaction>()
            .Where(reaction => reaction.IsSuitable())
            .OrderBy(reaction => reaction.GetPriority()),
    ];

    /// <summary>Lower runs first.</summary>
    public abstract int GetPriority();

    /// <summary>
    /// Before each turn of any reaction, every waiting routine is advanced by one step, and is dropped unless that step yields
    /// <see cref="ReactionResult.DoingThings"/> or <see cref="ReactionResult.GravityAndRepeate"/>.
    /// </summary>
    public abstract IEnumerator React();

    public abstract ReactionType GetReactionType();

    public virtual bool IsSuitable() => true;
}
