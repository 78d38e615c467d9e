using Porchlight.States;
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The windows that say how a purchase went.</summary>
public static class PaymentWindows
{
    const string paymentSuccesfull = "Shop/PaymentSuccess";
    const string paymentFailure = "Shop/PaymentFailure";
    const string diamondsShort = "Shop/PaymentFailureDiamondsShort";

    /// <summary>The thanks, with what was received in place of the general words when it is known.</summary>
    public static void ShowSuccess(Action? onClosed = null, string? received = null) => Show(paymentSuccesfull, onClosed, received);

    public static void ShowFailure(string? reason = null, Action? onClosed = null) => Show(paymentFailure, onClosed, reason);

    /// <summary>The failure of a purchase paid in diamonds that the player lacks, in the look of the game's other word about too few diamonds.</summary>
    public static void ShowDiamondsShort(string reason, Action? onClosed = null) => Show(diamondsShort, onClosed, reason);

    static void Show(string path, Action? onClosed, string? reason) =>
        Templates.Load(path).Clone().Require<PointlessWindow>().Init(onClosed, reason);

    [Template(paymentSuccesfull)]
    static SceneObject BuildSuccess() => PointlessWindow.Build(
        "PaymentSuccess", ("payment.success.header", "Thank you!"), "icons/gift", ("payment.success.text", "It's all yours. Enjoy!"));

    [Template(paymentFailure)]
    static SceneObject BuildFailure() => PointlessWindow.Build(
        "PaymentFailure", ("payment.failure.header", "No purchase"), "icons/warning",
        ("payment.failure.text", "The purchase did not go through."));

    [Template(diamondsShort)]
    static SceneObject BuildDiamondsShort() => PointlessWindow.Build(
            "PaymentFailure", GenericPopupConnector.Size, ("payment.failure.header", "No purchase"), GenericPopupConnector.MainButtonWidth,
            Box("Body", 800, 430, NoDiamondsContent.Body(("fail.energy.hc", "Not enough diamonds"))))
        .InRedRibbon();
}
