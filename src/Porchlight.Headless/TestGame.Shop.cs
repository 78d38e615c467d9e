namespace Porchlight.Headless;

public sealed partial class TestGame
{
    /// <summary>Accepts the test store's question, and closes the window that thanks the player.</summary>
    public TestGame PayInStore() => Click("TestStore/Buy").Click("PaymentSuccess/Accept").Until(() => FindAll("PaymentSuccess") is []);

    /// <summary>Cancels in the test store, and closes the window that says so.</summary>
    public TestGame CancelInStore() => Click("TestStore/Cancel").Click("PaymentFailure/Accept").Until(() => FindAll("PaymentFailure") is []);

    /// <summary>Leaves the store without products, so that the shop cannot open.</summary>
    public TestGame EmptyTheStore()
    {
        Manager.Get<Economy.AbstractIAPManager>().productsList = [];
        return this;
    }
}
