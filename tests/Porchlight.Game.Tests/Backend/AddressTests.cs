/*
 * Checks that a saved main address is read back with https unless its host is loopback.
 */
namespace Porchlight.Tests.BackendTests;

public class AddressTests
{
    /// <summary>
    /// The second host only begins like a loopback address, so it must still become https.
    /// </summary>
    [GameTheory]
    [InlineData("http://game.example/", "https://game.example/")]
    [InlineData("http://127.0.0.1.example/", "https://127.0.0.1.example/")]
    [InlineData("http://localhost:5000/", "http://localhost:5000/")]
    [InlineData("", "http://127.0.0.1:1/")]
    public void The_main_address_is_made_secure_unless_it_is_loopback(string saved, string used)
    {
        var connection = ConnectionInfoSingleton.get;

        connection.SaveKey(saved, "main");
        connection.SaveKey("http://levels.example/", "levels");

        // "data" is answered from the main address; "levels" keeps its plain http.
        Assert.Equal((used, "http://levels.example/"), (connection.GetUrl("data"), connection.GetUrl("levels")));
    }
}
