namespace Porchlight.Board;

/// <summary>A content that takes the hits of the cells that it covers.</summary>
public interface ICoveredParent
{
    bool canBeHit { get; set; }

    /// <summary>A match or a blast has hit the covered cell that holds this content.</summary>
    void TriggerParent(ISlotContent? content);

    /// <summary>A booster has hit a covered cell.</summary>
    void TriggerParentAndWait();
}
