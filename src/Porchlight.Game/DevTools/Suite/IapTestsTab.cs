using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>The overlay's "IAP" tab: who the player is to the server and the push service, and the store's switches for testing purchases.</summary>
public sealed class IapTestsTab : TestsSuiteState.TestsTab
{
    const float RowHeight = 110;

    Label playerId = null!;
    Label pushId = null!;
    PlayerId.PlayerSeverId? shownIdentity;

    public override string name => "IAP";

    /// <summary>
    /// The player's public id. The auth id that the requests carry is the account's credential, so the screen never shows it.
    /// </summary>
    public static string PlayerText => "Player ID: " + (PlayerId.playerSeverId?.playerId is { Length: > 0 } id ? id : PlayerId.Mask(PlayerId.GetId()));

    public static void AllowConsuming() => Manager.Find<AbstractIAPManager>()?.AllowConsuming();

    public static void ConsumeAllProducts() => Manager.Find<AbstractIAPManager>()?.ConsumeAllProducts();

    protected override SceneObject Build()
    {
        var page = Column(TestsSuiteState.MARGIN,
                Caption("", 1600).Sized(1600, RowHeight).Aligned(Alignment.Left).Named("PlayerId").Out(out playerId),
                Caption("", 1600).Sized(1600, RowHeight).Aligned(Alignment.Left).Named("PushId").Out(out pushId),
                TealButton("AllowConsuming", "Allow consuming", 900, RowHeight).Out(out Button allow),
                TealButton("ConsumeAll", "Consume all purchases", 900, RowHeight).Out(out Button consume))
            .Docked(Alignment.TopLeft, 0, -TestsSuiteState.MARGIN)
            .Change(column => (column.Require<ColumnLayout>().Alignment, column.Require<SizeFitter>().FitsWidth) = (Alignment.TopLeft, false))
            .Change(column => column.Rect.SizeDelta = new(1600, 0));
        (playerId.IsRich, pushId.IsRich) = (false, false);
        allow.AddClickListener(AllowConsuming);
        consume.AddClickListener(ConsumeAllProducts);
        return page;
    }

    protected override void Refresh()
    {
        if (shownIdentity != PlayerId.playerSeverId || playerId.Text.Length == 0)
            (playerId.Text, shownIdentity) = (PlayerText, PlayerId.playerSeverId);
        var push = Manager.Find<PushNotificationManager>();
        pushId.Owner.Active = push is { initialized: true };
        if (push is { initialized: true } && pushId.Text != push.GetUserId())
            pushId.Text = push.GetUserId();
    }
}
