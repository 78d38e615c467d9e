using static Porchlight.Ui.Kit;

namespace Porchlight.Rooms;

/// <summary>The style panel, which slides up from the lower edge and leaves the room in view.</summary>
public static class ItemChooserTemplate
{
    public const int Styles = 3;

    const float SlotSize = 172;
    const float Below = -380;

    // The floor strip under the panel, across the whole screen: the room may rise above it while a piece is chosen. It is the
    // panel's own wood, reaching past the screen's sides so that only its top edge shows; a flat brown band stood there.
    const float TrayHeight = 110;
    const float TrayOverhang = 60;

    // It opens by itself, so that it is still there when a popup has covered the hub.
    static readonly StateMachine machine = new StateMachine(PopupMotion.Show)
        .State(new AnimationClip(PopupMotion.Show, 0.35f).MoveY("Window", Below, 0, Ease.OutBack).MoveY("Tray", Below, 0, Ease.OutBack)
            .Event<CanvasGroup>(0, static group => group.BlocksRays = true), then: PopupMotion.Shown)
        .State(new AnimationClip(PopupMotion.Hide, 0.2f).MoveY("Window", 0, Below, Ease.InQuad).MoveY("Tray", 0, Below, Ease.InQuad)
            .Event<CanvasGroup>(0, static group => group.BlocksRays = false)
            .Event(0.2f, static panel => panel.Active = false))
        .On(PopupMotion.Show, to: PopupMotion.Show)
        .On(PopupMotion.Hide, to: PopupMotion.Hide);

    public static SceneObject Build()
    {
        var slots = Enumerable.Range(0, Styles).Select(Slot).ToList();
        return Box("StylePanel",
                Cover("Shield", Color.Clear),
                Surface("ui/panel", 0, 0).Named("Tray").Solid().Change(tray => (tray.Rect.AnchorMin, tray.Rect.AnchorMax, tray.Rect.Pivot, tray.Rect.SizeDelta, tray.Rect.Position) =
                    (Vector2.Zero, Vector2.UnitX, new(0.5f, 0), new(2 * TrayOverhang, TrayHeight + TrayOverhang), new(0, -TrayOverhang))),
                Panel(760, 256,
                    Row(24, slots).At(0, -8),
                    Ribbon("", 640).Scaled(0.8f).Pinned(Alignment.Top, 0, 6).Out(out Label name),
                    Heading("", 200, 40).Named("Cost").Pinned(Alignment.TopLeft, -20, 22).Out(out Label cost),
                    RoundButton("Cancel", "close", Tips.Cancel, Tone.Red, 112).Pinned(Alignment.Left, -6, -6).Out(out Button cancel),
                    RoundButton("Ok", "check", ("tip.done", "Done"), Tone.Green, 136).Pinned(Alignment.Right, 14, -6).Out(out Button ok),
                    Counters.Superstars().Pinned(Alignment.TopRight, 40, 22).Scaled(0.8f))
                    .Named("Window").Docked(Alignment.Bottom, 0, 10))
            .With(new CanvasGroup(), new Animator(machine))
            .With(new ItemChooserPanel
            {
                cancelButton = cancel,
                okButton = ok,
                furnitureName = name,
                costText = cost,
                itemsToChoose = [.. slots.Select(slot => slot.Require<StyleSlot>())],
            })
            .Inactive();
    }

    static SceneObject Slot(int index) =>
        Pressable($"Style{index}", Box("Face", SlotSize, SlotSize,
                Surface("ui/rounded", 0, 0).Named("Selection").Stretched(-8, -8, -8, -4).Tinted(Palette.Go).Out(out var selection),
                Card(0, 0).Stretched().With(new ColorController { colorName = StyleSlot.DeselectedColor }, out var cardColor)
                    .Out(out Image card),
                Box("Miniature").Stretched(18, 16, 18, 24).With(new Image { KeepsAspect = true, IsRayTarget = false }, out var miniature),
                Surface("ui/badge-teal", 104, 52,
                    Icon("icons/superstar", 62).At(-36, 3),
                    Heading("", 56, 34, Tone.Teal.Outline()).At(18, 2).Out(out Label price))
                    .Named("PriceTag").Pinned(Alignment.Bottom, 0, 6).Out(out var tag)))
            .Out(out Button button)
            .With(new StyleSlot
            {
                button = button,
                card = card,
                cardColor = cardColor,
                miniature = miniature,
                selection = selection,
                premiumPriceTag = tag,
                price = price,
            });
}
