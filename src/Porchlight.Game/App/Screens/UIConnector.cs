namespace Porchlight.App;

/// <summary>Base of the component at the root of a screen's template, through which its state reaches the widgets.</summary>
public class UIConnector : Component
{
    public void AssertNotNull(params ReadOnlySpan<object?> references)
    {
        foreach (var reference in references)
        {
            if (!reference.Exists())
                throw new InvalidOperationException($"All params in {GetType().FullName} has to be filled!");
        }
    }
}
