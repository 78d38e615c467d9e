using System.Text.Json.Nodes;

namespace Porchlight.Server;

/// <summary>The greeting with which every run of the game learns its identity.</summary>
static class HelloCalls
{
    [Direct("match3/stat/registration")]
    static Reply Register(Call call)
    {
        // Only a fresh installation registers, and its request ids start again at 0.
        Ledger.Clear(call);
        return Login(call);
    }

    [Direct("match3/stat/login")]
    static Reply Login(Call call) => Reply.Json(new JsonObject { ["playerId"] = call.Player.Id, ["authId"] = call.Identity.AuthId });
}
