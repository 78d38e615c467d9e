namespace Porchlight.Board;

/// <summary>A content that has work to do once it stands in its cell.</summary>
public interface INeedToBeSetup
{
    /// <summary>For a content made during play.</summary>
    void OnSetup(Slot slot);

    /// <summary>For a content placed by the level, once the whole board exists.</summary>
    void OnSetupByContentInfo(Slot slot, SlotContent info);
}
