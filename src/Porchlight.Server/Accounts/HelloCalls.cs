using System.Text.Json.Nodes;

namespace Porchlight.Server;

/// <summary>The greeting with which every run of the game learns its identity.</summary>
static class HelloCalls
{
    [Direct(RequestRoutes.Segment + DirectRoutes.Registration)]
    // A fresh installation registers, but so may a copy of a folder whose requests are still to come: the ledger keeps its rows.
    static Reply Register(Call call) => Login(call);

    [Direct(RequestRoutes.Segment + DirectRoutes.Login)]
    static Reply Login(Call call) => Reply.Json(new JsonObject { ["playerId"] = call.Player.Id, ["authId"] = call.Identity.AuthId });
}
