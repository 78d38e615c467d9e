using System.Net;

namespace Porchlight.Server;

/// <summary>The pages that the game opens in the browser, in the language that it names; English where it names none that ships.</summary>
static class PageCalls
{
    const string PolicyPath = "policy/index";
    const string Fallback = "English";

    // Without a query, since the game appends its own.
    [Direct("policy/getUrl")]
    static Reply GetPolicyAddress(Call call) => Reply.Text(call.BaseAddress + PolicyPath);

    [Direct("policypopup/registerWindowAccept")]
    static Reply AcceptPolicy(Call _) => Reply.Empty;

    [Direct(PolicyPath)]
    [Direct("policy/policyOneStep")]
    static Reply ShowPolicy(Call call) => Page(call, "policy");

    [Direct("store/index")]
    static Reply ShowStore(Call call) => Page(call, "store");

    [Direct("support/index")]
    static Reply ShowHelp(Call call) => Page(call, "help");

    /// <summary>The page's title is "page.{name}.title" and its paragraphs "page.{name}.1", "page.{name}.2" and so on, up to the first gap.</summary>
    static Reply Page(Call call, string name)
    {
        var words = WordsFor(call);
        string? Text(string key) => words[$"page.{name}.{key}"] is { } value ? FlatJson.TextOf(value) : null;
        var heading = WebUtility.HtmlEncode(Text("title") ?? name);
        var paragraphs = Enumerable.Range(1, int.MaxValue - 1).Select(number => Text($"{number}")).TakeWhile(text => text is not null);

        return Reply.Html($$"""
            <!doctype html>
            <html lang="{{WebUtility.HtmlEncode(words["page.lang"] is { } lang ? FlatJson.TextOf(lang) : "en")}}">
            <meta charset="utf-8">
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <title>Porchlight: {{heading}}</title>
            <style>
              body { margin: 0; padding: 3rem 1rem; background: #2b2d52; font: 1.1rem/1.6 sans-serif }
              main { max-width: 36rem; margin: auto; padding: 1rem 2.5rem 1.5rem; border-radius: 1.5rem; background: #fff4dc; color: #4a2f23 }
            </style>
            <main>
            <h1>{{heading}}</h1>
            {{string.Concat(paragraphs.Select(text => $"<p>{text}</p>\n"))}}
            </main>
            </html>
            """);
    }

    // The texts are the game's own, so a paragraph may hold its markup; the language only picks a folder that ships.
    static FlatJson WordsFor(Call call)
    {
        var asked = call.Fields.Optional("language", maxLength: 40) ?? "";
        var language = asked.All(char.IsAsciiLetter) && asked.Length > 0 && Directory.Exists(call.Content.PathOf($"translations/{asked}"))
            ? asked
            : Fallback;
        return call.Content.Load($"translations/{language}", FlatJson.Merge);
    }
}
