/*
 * Has the dialogue destroy its helpers and lets one frame pass before the step ends.
 */
namespace Porchlight.Story;

/// <summary>Removes every pointing hand.</summary>
public sealed class ActionDestroyHelpers : PlainStep
{
    public override IEnumerator Logic()
    {
        dialogue.DestroyHelpers();
        yield return null;
    }

    public override string GetDetails() => "destroy helpers";
}
