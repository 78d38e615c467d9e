namespace Porchlight.App;

/// <summary>Base of the component at the root of a screen's template, through which its state reaches the widgets.</summary>
public class UIConnector : Component
{
    /// <summary>The screen that this interface is an opening of; none for a window that is not a screen.</summary>
    public State? ScreenState { get; internal set; }

    /// <summary>Closes the screen that this interface belongs to, wherever it stands; once it has closed, this does nothing.</summary>
    public void CloseScreen()
    {
        if (this.Exists() && ScreenState is { } screen)
            Manager.Get<StateMachineManager>().RemoveState(screen, this);
    }

    /// <summary>Closes the screen that a thing is part of.</summary>
    public static void CloseScreenOf(SceneObject thing)
    {
        for (var connector = thing.FindInParents<UIConnector>(); connector is not null; connector = connector.Owner.Parent?.FindInParents<UIConnector>())
        {
            if (connector.ScreenState is not null)
            {
                connector.CloseScreen();
                return;
            }
        }
    }

    public void AssertNotNull(params ReadOnlySpan<object?> references)
    {
        foreach (var reference in references)
        {
            if (!reference.Exists())
                throw new InvalidOperationException($"All params in {GetType().FullName} has to be filled!");
        }
    }
}
