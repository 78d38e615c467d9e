/*
 * Holds at most one icon request and one definition fetched for it or ahead of it. TryToShowIcon
 * starts the request at once when a definition is at hand; otherwise it waits until
 * OnDefinitionDownloaded starts it. A click or the end of its duration leads to
 * DisposeRunningInstance, which drops the icon with its definition and fetches the next. Set
 * gamename and playerId first, as they go into the requests.
 */
namespace Porchlight.KvoCommon.Crosspromo;

public delegate void CrosspromoShowCallback();

public delegate void CrosspromoClickCallback();

/// <summary>Shows one draggable icon for another game at a time. Each definition from the server is used once.</summary>
public sealed class CrosspromoController : SceneSingleton<CrosspromoController>
{
    public string gamename = "";
    public string playerId = "";

    CrosspromoDefinition? definition;
    RunningCrosspromoInstance? runningInstance;
    CrosspromoConnectionDownload? connectionDownload;
    CrosspromoConnectionClick? connectionClick;

    public static string crosspromoUrl => ConnectionInfoSingleton.get.crosspromoUrl;

    public bool definitionDownloaded => definition is not null;
    public bool instanceWaitingToBeStarted => runningInstance is { started: false };
    public bool instanceWaitingToBeDisposed => runningInstance is { started: true };

    public override void Init() => definition = null;

    public void TryToShowIcon(SceneObject? pivot, string headerText, CrosspromoShowCallback? onShow, CrosspromoClickCallback? onClick)
    {
        if (pivot.Exists() && pivot.FindInParents<Canvas>() is { } canvas)
            TryToShowIcon(canvas, UIUtils.GetPercentPosOnScreen(pivot), headerText, onShow, onClick);
        else
            Log.Warning("Tried to show crosspromo on null pivot transform!");
    }

    /// <summary>The place is given in fractions of the screen, from its lower left corner.</summary>
    public void TryToShowIcon(Canvas canvas, Vector2 place, string headerText, CrosspromoShowCallback? onShow, CrosspromoClickCallback? onClick)
    {
        if (playerId.Length == 0 || gamename.Length == 0)
            Log.Warning("Cannot show crosspromo before setting up Crosspromo Controller!");

        // Replacing an earlier request also clears the definition, so the new one waits for a
        // download. The second call to the server below is then skipped while that download runs.
        DisposeRunningInstance();
        // CrosspromoClicked comes first in the combined delegate, so the icon is already gone when
        // the caller's onClick runs.
        runningInstance = new(canvas, place, headerText, onShow, CrosspromoClicked + onClick);
        if (definition is not null)
            runningInstance.StartWithDefinition(definition);
        else
            AskServerForDefinition();
    }

    public void DisposeRunningInstance()
    {
        if (runningInstance is null)
            return;
        runningInstance.Dispose();
        (runningInstance, definition) = (null, null);
        AskServerForDefinition();
    }

    protected override void OnImmediatePass()
    {
        // The check of started matters: a waiting instance still has a dispose time of 0 and would
        // count as expired at once.
        if (runningInstance is { started: true } && runningInstance.HasToBeDisposed())
            DisposeRunningInstance();
    }

    void AskServerForDefinition()
    {
        if (connectionDownload is not { running: true })
            (connectionDownload = new(gamename, crosspromoUrl, playerId)).Download(this, OnDefinitionDownloaded);
    }

    void OnDefinitionDownloaded(CrosspromoDefinition downloaded)
    {
        // Kept even when no request is waiting, so that the next icon can appear without a
        // download.
        definition = downloaded;
        if (runningInstance is { started: false })
            runningInstance.StartWithDefinition(downloaded);
    }

    void CrosspromoClicked()
    {
        if (connectionClick is not { running: true })
            (connectionClick = new(gamename, crosspromoUrl, playerId)).Click(this);
        DisposeRunningInstance();
    }
}
