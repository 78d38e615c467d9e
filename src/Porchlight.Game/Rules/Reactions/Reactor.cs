namespace Porchlight.Rules;

/// <summary>One run of a reaction, which the board advances step by step.</summary>
public sealed class Reactor(Func<IEnumerator> provider, Reaction? reaction = null)
{
    /// <summary>Null for the reactor of an <see cref="IReactionProvider"/>.</summary>
    public readonly Reaction? reaction = reaction;

    public IEnumerator logic { get; private set; } = provider();

    /// <summary>What the routine yielded last, even after its end.</summary>
    public object? Yielded { get; private set; }

    public static List<Reactor> GenerateRectionList(MatchThreeSwapRule rule, ReactionType type)
    {
        var reactors = rule.reactions
            .FindAll(each => (each.GetReactionType() & type) != 0)
            .ConvertAll(each => new Reactor(each.React, each));
        if ((type & ReactionType.Move) != 0)
            reactors.AddRange(SessionInfo.current.GetReactions().Select(each => new Reactor(each.GetReactorLogic())));
        return reactors;
    }

    public void Reset() => (logic, Yielded) = (provider(), null);

    /// <summary>False once the routine has ended.</summary>
    public bool Step()
    {
        if (!logic.MoveNext())
            return false;
        Yielded = logic.Current;
        return true;
    }

    /// <summary>Takes a step, to learn whether the reaction has work to do.</summary>
    public bool Probe()
    {
        Step();
        return Yielded is ReactionResult.DoingThings or ReactionResult.GravityAndRepeate;
    }
}
