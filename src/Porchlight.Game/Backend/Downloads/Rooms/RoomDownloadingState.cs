/*
 * Starting the state reports the download to the statistics, shows the room's preview and begins
 * the fetch, whose callbacks drive the rest. Progress redraws the bar and text; success looks for
 * the template in the bundle and hands it to the caller; failure, or a bundle without the
 * template, removes the screen and calls onError. Once the connector is gone the callbacks return
 * early, so the caller then hears neither outcome.
 */
namespace Porchlight.Backend;

/// <summary>Keeps the player company while a room's bundle is fetched, and hands the room's template to its caller.</summary>
public sealed class RoomDownloadingState : VandrelState<RoomDownloadingConnector>
{
    const int ShownDecimals = 2;

    float assetBundleSize;
    DateTime startDate;

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        var parameter = (RoomDownloadingParameter)startParameter!;
        var room = parameter.levelData;
        var loadId = RoomsDownloaderManager.GetRoomLoadId(room.name);
        MatchStatSender.get.OnRoomDownloadStartEvent(room.name, loadId, background: false);
        (startDate, assetBundleSize) = (Clock.UtcNow, room.GetAssetBundleSize());

        connector.Show(CDNDownloader.GetResource(room.previewName), parameter.backgroundSprite);
        // Needs assetBundleSize already set, since the text is computed from it.
        OnProgressChanged(0);
        room.DownloadAssetBundle(OnProgressChanged, bundle => OnDownloaded(parameter, bundle, loadId), () => OnError(parameter));
    }

    void OnProgressChanged(float value)
    {
        if (!connector.Exists())
            return;

        // The value is a fraction from 0 to 1: 0.25 of a 40 MB bundle shows 10 of 40.
        connector.progressBar.Value = value;
        connector.progressText.Text = Texts.Get("room.downloading.progress", "{0} / {1} MB")
            .Formatted(ShownNumber.Of(value * assetBundleSize, ShownDecimals), ShownNumber.Of(assetBundleSize, ShownDecimals));
    }

    void OnDownloaded(RoomDownloadingParameter parameter, Bundle bundle, string loadId)
    {
        if (!connector.Exists())
            return;

        var room = parameter.levelData;
        if (room.TemplateIn(bundle) is not { } template)
        {
            Log.Error($"The bundle of {room.name} has no usable \"{room.templateName}\".");
            // This path sends no finish event, though the start event has gone out.
            OnError(parameter);
            return;
        }

        // Math.Round takes halves to the even number, so 2.5 s is reported as 2 and 3.5 s as 4.
        var seconds = (int)Math.Round((Clock.UtcNow - startDate).TotalSeconds);
        MatchStatSender.get.OnRoomDownloadFinishEvent(room.name, loadId, seconds, background: false);
        OnProgressChanged(1);
        if (parameter.hideWithAnimationOnDownload)
            connector.animator.SetTrigger("hide");

        parameter.onFinish?.Invoke(template);
    }

    void OnError(RoomDownloadingParameter parameter)
    {
        if (!connector.Exists())
            return;

        // The download can fail under a popup that opened meanwhile; it is this screen that goes, not the popup.
        StateMachine.RemoveState(this);
        parameter.onError?.Invoke();
    }
}
