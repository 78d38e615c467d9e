using Newtonsoft.Json;
using static Porchlight.DevTools.DevKit;
using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>
/// Four buttons over the foot of the hub tournament's standings that poke the tournament test server. Only the status comes back,
/// written to the log as an error line so that it stands out.
/// </summary>
public sealed class TournamentDevMode : Component
{
    const float Width = 214;

    public required Button finishMyBucket;
    public required Button getStatus;
    public required Button checkIfOver;
    public required Button levelWon;

    public static SceneObject Build()
    {
        var sheet = Strip(920,
            Row(12,
                Action("FinishBucket", "Finish", Width).Out(out Button finish),
                Action("GetStatus", "Status", Width).Out(out Button status),
                Action("CheckIfOver", "Is it over", Width).Out(out Button over),
                Action("LevelWon", "Level won", Width).Out(out Button won)));
        return Box("DevMode", sheet.Docked(Alignment.BottomRight, -55, 48))
            .With(new ActivateWhenDeveloper { objects = [sheet] })
            .With(new TournamentDevMode { finishMyBucket = finish, getStatus = status, checkIfOver = over, levelWon = won });
    }

    protected override void OnFirstFrame()
    {
        Bind(finishMyBucket, "FinishMyBucket");
        Bind(getStatus, "GetPlayerBucketStatus", status => Log.Info(JsonConvert.SerializeObject(status)));
        Bind(checkIfOver, "CheckIfTournamentsAreOver");
        Bind(levelWon, "TournamentLevelWon");
    }

    static void Bind(Button button, string methodName, Action<TournamentResponse>? onReply = null) =>
        button.AddClickListener(() => BadServer.get.SendTournamentTestRequest(onReply, null, methodName));
}
