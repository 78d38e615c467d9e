using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="GenericPopup"/>.</summary>
public sealed class GenericPopupConnector : UIConnector
{
    public const string Path = "States/GenericPopup";

    /// <summary>The frame and the main button's width, which other popups with one message and one button share.</summary>
    public static readonly Vector2 Size = new(940, 760);
    public const float MainButtonWidth = 480;

    public required MultipleText headerText;
    public required MultipleText buttonText;
    public required Button mainButton;
    public Button? cancelButton;
    public required SceneObject contentParent;
    public required Image ribbon;

    /// <summary>Kept here rather than in the state, which can be open more than once.</summary>
    public bool buttonClicked { get; set; }

    public Animator animator => Owner.Require<Animator>();

    public void Init(GenericPopup.GenericPopupParam param)
    {
        (headerText.text, buttonText.text) = (param.headerText, param.buttonText);
        cancelButton.AddClickListener(param.onCancel);
        cancelButton?.Owner.Active = param.onCancel is not null;
        if (param.content.Exists())
            GenericPopup.SpawnInWindow(param.content, contentParent);
    }

    [Template(Path)]
    static SceneObject Build()
    {
        var popup = Popup("Generic", Size, title: "", out var close,
            Box("Body", 800, 430).Out(out var body),
            GreenButton("Main", "", MainButtonWidth).Out(out Button main).OutMultipleText(out var buttonText)).InRedRibbon();

        popup.TitleOf().OutMultipleText(out var header).Out(out Image ribbon);
        return popup.With(new GenericPopupConnector
        {
            headerText = header,
            buttonText = buttonText,
            mainButton = main,
            cancelButton = close,
            contentParent = body,
            ribbon = ribbon,
        });
    }
}
