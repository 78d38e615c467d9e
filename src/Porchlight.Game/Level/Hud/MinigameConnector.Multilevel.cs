namespace Porchlight.States;

// TODO(Level): the mask through which a multi-level board is drawn.
public sealed partial class MinigameConnector
{
    public required RawImage multilevelRectMask;

    public void InitializeMultilevelMask(bool forced) { }
}
