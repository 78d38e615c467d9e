namespace Porchlight.Tests.UiTests;

public class HoverTipTests
{
    static readonly string[] MenuEntries = ["OpenSettings", "Chooser", "OpenWiki", "Daily"];

    // The room's side menu showed four pictures and no word of what they open. Each names itself in the player's language once the
    // pointer rests on it, beside it and inside the screen, and not at once; leaving puts the name away.
    [GameTheory]
    [InlineData("en-US", 16f / 9, "Settings|Rooms|Handbook|Daily rewards")]
    [InlineData("de-DE", 4f / 3, "Einstellungen|Zimmer|Handbuch|Tägliche Belohnungen")]
    [InlineData("ru-RU", 21f / 9, "Настройки|Комнаты|Справочник|Ежедневные награды")]
    public void Each_button_of_the_rooms_menu_names_itself_on_hover(string locale, float aspect, string names)
    {
        var game = TestGame.Start(GameSetup.Default with { Locale = locale, Aspect = aspect }).EnterRoom(0).Click("Gear").Seconds(0.4);
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);

        foreach (var (entry, name) in MenuEntries.Zip(names.Split('|')))
        {
            var tip = game.Find($"Menu/{entry}").Require<HoverTip>();
            game.Hover($"Menu/{entry}").Seconds(HoverTip.Delay / 2);
            Assert.False(tip.IsShown, $"{entry} at once");
            game.Seconds(HoverTip.Delay);

            Assert.True(tip.IsShown, entry);
            Assert.Equal(name, tip.text.PlainText);
            Assert.False(tip.text.Overflows, name);
            var (plate, button) = (Canvas.ScreenRectOf(tip.plate), Canvas.ScreenRectOf(tip.Owner));
            Assert.False(plate.Overlaps(button), $"{name} over its button");
            Assert.True(screen.Contains(plate.Min) && screen.Contains(plate.Min + plate.Size - Vector2.One), $"{name} at {plate}");
        }

        game.MoveTo(new(Screen.Width / 2f, Screen.Height / 2f)).Frames(2);
        Assert.All(MenuEntries, entry => Assert.False(game.Find($"Menu/{entry}").Require<HoverTip>().IsShown, entry));
    }

    // A name that came back under the pointer as soon as the press let go stood over whatever the press opened.
    [GameFact]
    public void A_press_puts_the_name_away_until_the_pointer_comes_back()
    {
        var game = TestGame.Start().EnterRoom(0);
        var tip = game.Find("Gear").Require<HoverTip>();
        game.Hover("Gear").Seconds(HoverTip.Delay * 1.5);
        Assert.True(tip.IsShown);

        game.PointerDown().PointerUp().Seconds(HoverTip.Delay * 2);
        Assert.False(tip.IsShown);

        game.MoveTo(new(Screen.Width / 2f, Screen.Height / 2f)).Frames(2).Hover("Gear").Seconds(HoverTip.Delay * 1.5);
        Assert.True(tip.IsShown);
    }
}
