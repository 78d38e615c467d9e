/*
 * Builds the frame common to the start windows and keeps references to the widgets a connector
 * fills in. Build makes the popup, gives it a state machine that calls OnHide on the window's
 * LiveOpsStartConnector once hidden, and adds this view. The caller must then add such a
 * connector, which finds the view on its own object.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>The widgets that the start windows of all events share. Each kind adds its connector to the same object.</summary>
public sealed class StartWindowView : Component
{
    static readonly StateMachine Machine = PopupMotion.WhenHidden<LiveOpsStartConnector>(window => window.OnHide());

    public required Label timer;
    public required Label title;
    public required Label description;
    public required Label bottomButtonText;
    public required Image liveOpGraphics;
    public required Button okButton;
    public required Button closeButton;
    public required Button tutorialButton;
    /// <summary>
    /// Lies beside the panel, not in it, so a tutorial put here still shows while the panel in
    /// itemsToHide is inactive.
    /// </summary>
    public required SceneObject tutorialPlace;
    public required SceneObject[] itemsToHide;

    /// <summary>
    /// The labels start blank, since the connector's Init writes them, and the picture is a default
    /// that SetMainImage can replace. The out variables are set while the frame's arguments are
    /// evaluated, before the initializer below reads them.
    /// </summary>
    public static SceneObject Build(string name, string picture) =>
        PopupFrame(name,
            Panel(1320, 720,
                Box("Stage", 500, 500,
                    Sunburst(620),
                    Picture(picture, 470, 470).Out(out Image graphics).Playing(Motions.Bob),
                    Glitter.Twinkling(new(420, 420), rate: 5)).At(-340, -30),
                Pill("icons/clock", "", 330).At(270, 185).Out(out Label timer),
                Paragraph("", 640, 270).At(260, -10).Out(out Label description),
                GreenButton("Start", "", width: 500).At(260, -225).Out(out Button ok).Out(out Label okText).Playing(Motions.Pulse),
                Ribbon("", 900).Pinned(Alignment.Top, 0, -12).Out(out Label title),
                RoundButton("Help", "question", Tips.Help).Pinned(Alignment.TopLeft, 26, -26).Out(out Button help),
                CloseButton().Pinned(Alignment.TopRight, -26, -26).Out(out Button close)).At(0, -20).Out(out var panel),
            Box("Tutorial").Out(out var tutorialPlace))
        .Change<Animator>(animator => animator.Machine = Machine)
        .With(new StartWindowView
        {
            timer = timer,
            title = title,
            description = description,
            bottomButtonText = okText,
            liveOpGraphics = graphics,
            okButton = ok,
            closeButton = close,
            tutorialButton = help,
            tutorialPlace = tutorialPlace,
            itemsToHide = [panel],
        });
}
