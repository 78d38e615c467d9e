namespace Porchlight.Economy;

/// <summary>The windows that say how a purchase went.</summary>
public static class PaymentWindows
{
    const string paymentSuccesfull = "Shop/PaymentSuccess";
    const string paymentFailure = "Shop/PaymentFailure";

    /// <summary>The thanks, with what was received in place of the general words when it is known.</summary>
    public static void ShowSuccess(Action? onClosed = null, string? received = null) => Show(paymentSuccesfull, onClosed, received);

    public static void ShowFailure(string? reason = null, Action? onClosed = null) => Show(paymentFailure, onClosed, reason);

    static void Show(string path, Action? onClosed, string? reason) =>
        Templates.Load(path).Clone().Require<PointlessWindow>().Init(onClosed, reason);

    [Template(paymentSuccesfull)]
    static SceneObject BuildSuccess() => PointlessWindow.Build(
        "PaymentSuccess", ("payment.success.header", "Thank you!"), "icons/gift", ("payment.success.text", "It's all yours. Enjoy!"));

    [Template(paymentFailure)]
    static SceneObject BuildFailure() => PointlessWindow.Build(
        "PaymentFailure", ("payment.failure.header", "No purchase"), "icons/warning",
        ("payment.failure.text", "The purchase did not go through."));
}
