using System.Globalization;
using R3;

namespace Porchlight.Backend;

// What the server turns down changed nothing there. A piece or a style whose purchase it refused is taken back at once, and the
// piece goes back to its plain style. A win or a story choice that it refused leaves the game to follow the server's record by the
// rules of that request's kind: the server's level is asked anew, since its books may have changed without a word to the game,
// and the counts that the win moved follow it, as the style chosen with a refused choice does.
public sealed partial class PlayerDataManager
{

    /// <summary>The pieces and styles whose purchases had been answered before the record was asked for.</summary>
    public sealed record HeldPurchases(HashSet<string> pieces, List<(string room, string category, int style)> styles);

    void FollowTheServersRefusals()
    {
        var refused = BadServer.get.OnRefusedEvent;
        refused.Where(AgreementRules.IsPiecePurchase).Subscribe(AfterRefusedPiece).AddTo(this);
        refused.Where(request => request.Is(RequestRoutes.BuyStyle)).Subscribe(AfterRefusedStyle).AddTo(this);
        refused.Where(request => AgreementRules.IsCampaignWin(request) || AgreementRules.IsChoice(request))
            .Subscribe(request => StartRoutine(FollowTheRecordAfter(request, "it turned down " + (AgreementRules.IsChoice(request) ? "a choice" : "a win"))))
            .AddTo(this);
    }

    // The refusal is heard while its request is still the queue's current one, which would count as on its way. The numbers and
    // the record are asked for until they come: a follow-up that gave up on one failed answer left the game at a level that the
    // server does not hold, and the next win was turned down for the same cause.
    IEnumerator FollowTheRecordAfter(Request refused, string why)
    {
        yield return Wait.EndOfFrame;
        var held = AgreementRules.HeldBeforeTheRecord();
        PlayerData? numbers = null;
        PlayerRecord? record = null;
        // Only the level reads the numbers, and fetching them sets the purse to the server's as every reply does. They are asked
        // for after the record, so that they hold every request that it holds: a win answered between them would otherwise be
        // missing from the numbers and not held back by the guard, and the level would go back for a moment.
        yield return agreement.Fetch(got => record = got);
        if (AgreementRules.IsCampaignWin(refused))
            yield return agreement.FetchNumbers(got => numbers = got);

        AgreementRules.Follow(record!, numbers, held, why, AgreementRules.OfTheKindOf(refused));
    }

    static void AfterRefusedPiece(Request refused)
    {
        if (AgreementRules.PieceOf(refused) is { Length: > 0 } piece)
            RoomRecords.TakeBack([piece], "it turned down its purchase");
    }

    static void AfterRefusedStyle(Request refused)
    {
        if (AgreementRules.PieceOf(refused) is { Length: > 0 } piece
            && int.TryParse(AgreementRules.Field(refused, "index"), CultureInfo.InvariantCulture, out var style))
            RoomRecords.TakeBackStyle(piece, style, "it turned down its purchase");
    }
}
