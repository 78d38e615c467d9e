namespace Porchlight.Story;

// TODO(Story): everything.
/// <summary>Has the player use one booster.</summary>
public sealed class ActionHighlightBooster : ActionInfo
{
    public string boosterName = "";
}
