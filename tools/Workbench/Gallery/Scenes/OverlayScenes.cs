/*
 * Shows the overlays, toasts and flying effects one at a time over a plain backdrop, so that no
 * room or menu distracts from them. Every scene goes through Show, which starts a game, covers the
 * canvas, runs the scene's action and lets the given seconds pass. That time decides which moment
 * of an animation is seen. Scenes with several shots go on with the game that Show returns.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Workbench;

static class OverlayScenes
{
    /// <summary>
    /// Looked up at each use because Show starts a new game for every scene; scenes touch it only
    /// inside their action or after Show has returned.
    /// </summary>
    static OverlayManager Overlays => Manager.Get<OverlayManager>();

    [Gallery("overlays/loading")]
    static void Loading() =>
        Show(1, () => Overlays.ShowTransition(new() { showHint = false, showLoading = true, update = bar => bar.FillAmount = 0.6f }));

    [Gallery("overlays/hint"), Gallery("overlays/hint-ru-4x3", Locale = "ru-RU", Aspect = 4f / 3)]
    static void Hint() => Show(1, () => Overlays.ShowTransition(new()));

    [Gallery("overlays/hint-loading"), Gallery("overlays/hint-loading-de", Locale = "de-DE"), Gallery("overlays/hint-loading-ru-4x3", Locale = "ru-RU", Aspect = 4f / 3)]
    static void HintLoading() => Show(1.5, () => Overlays.ShowHintLoadingOverlayContent(new() { hintToShow = HintEnum.Bomb, time = 3 }));

    // A sheet of all the hints, each at half the size that the game shows it at.
    [Gallery("overlays/hint-pictures")]
    static void AllHints()
    {
        // The enum is read at run time, so a new hint type joins the sheet by itself. Four cells
        // of 860 with three gaps of 90 make 3710 across, which the scale of 0.48 brings down to
        // about 1781.
        Show(1, () => Grid(4, new(860, 620), 90, Enum.GetValues<HintType>().Select(HintPictures.Of)).Scaled(0.48f).Spawn(Overlays.GetTransform()));
        Gallery.Shot(reduced: true);
    }

    [Gallery("overlays/curtains")]
    static void Curtains()
    {
        // After 0.15 seconds the curtains are still moving; a further second lets them close.
        var game = Show(0.15, () => Overlays.ShowCurtainsTransition(new()));
        Gallery.Shot("closing");
        game.Seconds(1);
        Gallery.Shot("closed");
    }

    [Gallery("overlays/combo")]
    static void Combos()
    {
        // The action is empty because only the game and the backdrop are wanted here; the loop
        // shows the texts itself.
        var game = Show(0, () => { });
        foreach (var trigger in Overlays.comboTrigger)
        {
            Overlays.ShowText(trigger, () => { });
            game.Seconds(0.5);
            Gallery.Shot(trigger.ToLowerInvariant());
            // Together with the half second before the shot, each text gets 2.5 seconds before the
            // next is shown, which keeps them from overlapping in the pictures.
            game.Seconds(2);
        }
    }

    [Gallery("overlays/toast-and-text")]
    static void ToastAndText() => Show(1, () =>
    {
        Manager.Get<ToastManager>().Enqueue("gameplay.popup.nomoney", "Not enough coins!");
        Overlays.ShowTextOverlayContent("Welcome home", null);
    });

    [Gallery("overlays/gain")]
    static void Gain() => Show(1, () => Overlays.ShowHardCurrencyOverlayContent("+50", Sprite.Load("icons/diamond"), null));

    [Gallery("overlays/piggy")]
    static void Piggy() => Show(0.6, () => Overlays.ShowPiggyProgress(120, null));

    [Gallery("overlays/selector")]
    static void Selector() => Show(1, () => Overlays.Select(GreenButton("Play", "Play").Spawn(Overlays.GetTransform())));

    /// <summary>
    /// Both effects start in the same action and are caught after 0.45 seconds, while they are
    /// under way.
    /// </summary>
    [Gallery("overlays/flights")]
    static void Flights() => Show(0.45, () =>
    {
        var canvas = Overlays.GetTransform();
        FlightTemplates.Stream(FlightTemplates.Coin).Spawn(canvas).Require<StreamCoinFx>()
            .Init(null, 0, null, new(-2, -3, 0), new(-7, 4, 0), null);
        FlightTemplates.DiamondCounter().At(600, 400).Spawn(canvas).Require<DiamondsTrail>().Init(new(2, -3, 0), 10, 25);
    });

    [Gallery("overlays/ring-outline")]
    static void RingOutline() => Show(0.1, () =>
        Caption("Outline", 900, 160).With(new CircleOutline { Color = Palette.Gold, Distance = new(6) }).Spawn(Overlays.GetTransform()));

    static TestGame Show(double seconds, Action show)
    {
        var game = TestGame.Start().UntilIdle();
        // The backdrop is spawned after the game has come to rest and before the action runs, so
        // what the action adds to the same canvas lies over it.
        Cover("Backdrop", Palette.Dusk).Spawn(Overlays.GetTransform());
        show();
        return game.Seconds(seconds);
    }
}
