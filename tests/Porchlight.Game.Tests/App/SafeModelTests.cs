/*
 * Checks how a SafeModel turns a server's reply into typed settings, saves them and hands them to
 * the next set. The tests share one description of four declared keys, one for each type, and make
 * their sets from it with NewSet. A second NewSet in the same test stands for a later start, as it
 * reads what the first one saved.
 */
namespace Porchlight.Tests.AppTests;

public class SafeModelTests
{
    readonly ModelDescription description = new(0);

    /// <summary>
    /// xUnit makes a new instance for each test, so a key that one test adds to the description
    /// does not reach the others.
    /// </summary>
    public SafeModelTests()
    {
        description.AddDescription("price", 100);
        description.AddDescription("speed", 0.5f);
        description.AddDescription("open", false);
        description.AddDescription("name", "plain");
    }

    SafeModel NewSet() => new(description, SafeModel.Mode.MODEL);

    [GameFact]
    public void A_reply_is_typed_by_the_declarations_and_all_else_is_text()
    {
        var set = NewSet();
        set.OnModelDownloaded(
            """{"price":"150","speed":2,"open":2,"name":null,"a":1.0,"b":true,"c":{"x":[1]},"d":"2030-01-02T03:04:05Z"}""");

        Assert.Equal((150, 2f, true), (set.settings.GetInt("price"), set.settings.GetFloat("speed"), set.settings.GetBool("open")));
        // Null becomes an empty text, 1.0 loses its fraction, an object stays as JSON, and a date
        // is left as it was written.
        Assert.Equal(["", "1", "True", """{"x":[1]}""", "2030-01-02T03:04:05Z"], set.settings.GetStrings().Select(entry => entry.Value));
    }

    /// <summary>
    /// The rows with a name put it before the fault, so a set that applied values one by one would
    /// be caught holding "new".
    /// </summary>
    [GameTheory]
    [InlineData("""{"name":"new","price":1.5}""")]
    [InlineData("""{"name":"new","price":null}""")]
    [InlineData("""{"name":"new","open":"yes"}""")]
    [InlineData("""{"name":"new",""")]
    [InlineData("""{"name":"new"} and more""")]
    [InlineData("[]")]
    [InlineData("")]
    public void A_bad_reply_throws_and_changes_nothing(string reply)
    {
        var set = NewSet();
        Assert.ThrowsAny<Exception>(() => set.OnModelDownloaded(reply));
        Assert.Equal("plain", set.settings.GetString("name"));
        Assert.False(PreferencesToSettings.HasSavedModelDataFor(description));
    }

    [GameFact]
    public void The_next_set_has_the_saved_values_and_the_defaults_of_keys_declared_since()
    {
        // Zero and the empty text are real values here and must come back as such, not as the
        // defaults 100 and "plain".
        NewSet().OnModelDownloaded("""{"price":0,"speed":4,"open":true,"name":"","undeclared":1}""");
        description.AddDescription("added", 9);

        Assert.Equal(
            "name :  (string)\nprice : 0 (int)\nadded : 9 (int)\nspeed : 4 (float)\nopen : True (bool)\n",
            NewSet().settings.ToString());
        // Loading saved values must not write them into the shared description.
        Assert.Equal(100, description.GetDefaultSettings().GetInt("price"));
    }

    [GameFact]
    public void An_earlier_read_does_not_hide_the_value_that_the_server_sends()
    {
        var set = NewSet();
        set.ParseSettings("""{"cost":50,"limit":5}""", description);
        Assert.Equal((50, 5), (set.settings.GetInt("cost", 0), set.settings.GetInt("limit", 0)));

        set.OnModelDownloaded("""{"cost":70,"limit":"none"}""");
        // The 70 replaces the number read before. "none" is no number, so the earlier 5 stands,
        // and not the fallback of 0.
        Assert.Equal((70, 5), (set.settings.GetInt("cost", 0), set.settings.GetInt("limit", 0)));
    }
}
