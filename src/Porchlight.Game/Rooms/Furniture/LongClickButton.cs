namespace Porchlight.Rooms;

// TODO(Rooms): the hold and its indicator
/// <summary>Clicks the piece of furniture on which the pointer is held.</summary>
public sealed class LongClickButton : Component
{
    public bool IsFilled { get; set; }
}
