namespace Porchlight.Server;

/// <summary>The pages that the game opens in the browser.</summary>
static class PageCalls
{
    const string PolicyPath = "policy/index";

    // Without a query, since the game appends its own.
    [Direct("policy/getUrl")]
    static Reply GetPolicyAddress(Call call) => Reply.Text(call.BaseAddress + PolicyPath);

    [Direct("policypopup/registerWindowAccept")]
    static Reply AcceptPolicy(Call _) => Reply.Empty;

    [Direct(PolicyPath)]
    [Direct("policy/policyOneStep")]
    static Reply ShowPolicy(Call _) => Page("Privacy", """
        <p>Porchlight keeps your progress, your balances, play statistics and any feedback that you write on the computer that
        runs its server. Unless you have pointed the game at another server, that is this computer.</p>
        <p>You are known by a random number. A mail address is kept only if you add one to your feedback.</p>
        <p>To erase it all, delete the game's data folder.</p>
        """);

    [Direct("store/index")]
    static Reply ShowStore(Call _) => Page("Thank you for playing", """
        <p>Match, mend and make an old house a home again.</p>
        <p>This copy of Porchlight did not come from a store, so there is nowhere to leave a rating or fetch an update.
        If you enjoy it, tell a friend.</p>
        """);

    [Direct("support/index")]
    static Reply ShowHelp(Call _) => Page("Help", """
        <p><b>How do I play?</b> Drag a chip onto its neighbour to line up three of a kind. Longer lines, corners and squares make
        special chips; click one to set it off, or swap two of them.</p>
        <p><b>What are coins for?</b> Winning levels earns them, and they buy what each room needs. Hold the mouse button on a piece
        of furniture to change its style.</p>
        <p><b>I have no lives left.</b> They come back by themselves, even while the game is closed.</p>
        <p><b>Is my progress safe?</b> It is saved as you play, with or without a network.</p>
        """);

    static Reply Page(string heading, string body) => Reply.Html($$"""
        <!doctype html>
        <html lang="en">
        <meta charset="utf-8">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <title>Porchlight: {{heading}}</title>
        <style>
          body { margin: 0; padding: 3rem 1rem; background: #2b2d52; font: 1.1rem/1.6 sans-serif }
          main { max-width: 36rem; margin: auto; padding: 1rem 2.5rem 1.5rem; border-radius: 1.5rem; background: #fff4dc; color: #4a2f23 }
        </style>
        <main>
        <h1>{{heading}}</h1>
        {{body}}
        </main>
        </html>
        """);
}
