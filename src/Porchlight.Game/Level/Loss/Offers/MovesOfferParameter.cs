namespace Porchlight.States;

/// <summary>An offer of more moves, and whom to tell the answer.</summary>
public abstract class MovesOfferParameter : StartParameter
{
    public required string headerText;
    public required string buttonText;

    /// <summary>The purchases already made in this level.</summary>
    public int timesBought;

    /// <summary>The popup has hidden; true when the offer was accepted.</summary>
    public Action<bool>? onAnimationFinish;

    public Action? onCancel;
}

public sealed class OutOfMovesStateStartParameter : MovesOfferParameter
{
    public required LevelDesign design;
    public bool showAddMoves;
}

public sealed class DontGiveUpStateStartParameter : MovesOfferParameter
{
    public Dictionary<string, int> possiveLiveOps = [];
    public MinigameModel.LevelReward? levelReward;
    public MultiplierType type;
}
