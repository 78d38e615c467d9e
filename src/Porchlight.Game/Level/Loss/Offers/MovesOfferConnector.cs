/*
 * Holds what both offers of moves share: the widgets, the pieces their templates are built from,
 * and the filling of them. A derived template calls Goods and SideOffer and stores the results in
 * the required fields. When the popup starts, MovesOfferState calls Describe, which writes the
 * texts, shows the signs and decides on the side offer.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets that both offers of moves have.</summary>
public abstract class MovesOfferConnector : UIConnector
{
    const float GoodsSize = 112;

    public required Label headerText;
    public required Label buttonText;
    public required Label movesText;
    public required Button mainButton;
    public required Button cancelButton;
    public required SideWindowTagOffer sideTag;

    /// <summary>The signs before the rocket and before the colour bomb.</summary>
    public required SceneObject[] pluses;

    public AudioClip onClickClip = AudioClip.Load("sounds/diamond_01");

    public Animator thisAnimator => Owner.Require<Animator>();

    public void Describe(MovesOfferParameter offer)
    {
        (headerText.Text, buttonText.Text) = (offer.headerText, offer.buttonText);
        // The number of moves comes from the game's model, not from the offer.
        movesText.Text = Texts.Counted("offer.moves", "+{0} moves!", Manager.Get<ModelManager>().minigame.buyMovementMoves);
        foreach (var (index, plus) in pluses.Index())
            plus.Active = index < offer.timesBought;
        InitOutOfMovesTag();
    }

    /// <summary>What a purchase brings.</summary>
    protected static SceneObject Goods(out Label amount, out SceneObject moves, out SceneObject rocket, out SceneObject lightning,
        out SceneObject[] signs)
    {
        // The order matters: Describe shows a sign while its index is below timesBought, so the
        // first must precede the rocket and the second the colour bomb. One purchase shows only
        // the first.
        signs = [Caption("+", 50, TitleSize), Caption("+", 50, TitleSize)];
        return Column(gap: 0,
            Paragraph(("offer.play.on", "Play on with"), 760, 56),
            Row(gap: 14,
                Row(gap: 10, Icon("icons/moves", GoodsSize), Caption("", 300, 56).Out(out amount)).Out(out moves),
                signs[0],
                Icon("boosters/rockets", GoodsSize).Named("Rocket").Out(out rocket),
                signs[1],
                Icon("boosters/colour-bombs", GoodsSize).Named("ColourBombs").Out(out lightning)));
    }

    protected static SceneObject SideOffer(out SideWindowTagOffer tag) =>
        SideWindowTagOffer.Build().Pinned(Alignment.Right, 190).Out(out tag);

    void InitOutOfMovesTag()
    {
        // A pack is looked up only if the player's hard currency does not cover the price of more
        // moves. The tag stays hidden if they can pay, if there is no OfferpackManager, or if the
        // slot yields no pack.
        var isShort = !Manager.Get<CurrencyManager>().HaveEnoughHardCurrency(Manager.Get<ModelManager>().offerpacks.GetMoreMovesPrice());
        var pack = isShort ? Manager.Find<OfferpackManager>()?.GetOfferpackInSlot(QuilletDownloader.outOfMovesPackKey) : null;
        sideTag.Owner.Active = pack is not null;
        // Runs in both cases, so that Dodiz returns to full size and place when no pack is
        // offered.
        sideTag.Owner.Parent!.Child("Dodiz").MakeRoomForTheOffer(pack is not null);
        if (pack is not null)
            sideTag.Init(static () => { }, pack, SlotType.outofmoves);
    }
}
