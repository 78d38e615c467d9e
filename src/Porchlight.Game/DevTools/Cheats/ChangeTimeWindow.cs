/*
 * Builds a popup of six number fields and, on its first frame, fills them from the game clock and
 * wires the buttons. A chosen time goes from the fields through Read and MomentOf to SetLocal,
 * which hands the clock a distance from Clock.Now and not the moment itself. Neither confirm
 * button closes the window. The week day row works apart from the clock: its two components hook
 * onto the field and the button they sit on, and write a preference for the offer service.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>
/// Lets a tester move the game clock to a moment of the device's local time, from where it runs on, or put it back on the server's
/// time. Both choices are kept by the clock across starts.
/// </summary>
public sealed class ChangeTimeWindow : Component
{
    public required InputChanger dayChanger;
    public required InputChanger monthChanger;
    public required InputChanger yearChanger;
    public required InputChanger hourChanger;
    public required InputChanger minuteChanger;
    public required InputChanger secondChanger;
    public required Button closeButton;
    public required Button confirmServerButton;
    public required Button confirmLocalButton;

    static TimeManager GameClock => Manager.Get<TimeManager>();

    public static SceneObject Build() =>
        Popup("ChangeTimeWindow", new(1500, 980), "Game clock", out var close,
            Row(30, Changer("Day", 1, 31, out var day), Changer("Month", 1, 12, out var month), Changer("Year", 0, 9999, out var year)),
            Row(30, Changer("Hour", 0, 23, out var hour), Changer("Minute", 0, 59, out var minute), Changer("Second", 0, 59, out var second)),
            Row(30, TealButton("Server", "Server time", 440).Out(out Button server), GreenButton("Local", "Set this time", 440).Out(out Button local)),
            Row(20,
                Caption("Offers' week day", 420, 34).Aligned(Alignment.Left),
                TextInput("OfferWeekday", "0 to 6", 220).With(new DevOfferpackWeekday()),
                TealButton("ClearWeekday", "Clear week day", 440, 92).With(new DevOfferpackButton())))
        .With(new ChangeTimeWindow
        {
            dayChanger = day,
            monthChanger = month,
            yearChanger = year,
            hourChanger = hour,
            minuteChanger = minute,
            secondChanger = second,
            closeButton = close,
            confirmServerButton = server,
            confirmLocalButton = local,
        });

    /// <summary>The local moment that the six fields give, or null when they make no date. A field that is no number counts as 0.</summary>
    public static DateTime? MomentOf(int year, int month, int day, int hour, int minute, int second)
    {
        // The constructor does the calendar check, leap years included: 31 passes the day field's
        // limits, but 31 February throws and gives null. Year 0, which its field allows, gives
        // null too, as DateTime starts at year 1.
        try
        {
            return new DateTime(year, month, day, hour, minute, second);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    protected override void OnFirstFrame()
    {
        var now = GameClock.GetCurrentTime();
        // Zip pairs by position, so this list must keep the order of Fields: day, month, year,
        // then the time.
        foreach (var (changer, value) in Fields.Zip([now.Day, now.Month, now.Year, now.Hour, now.Minute, now.Second]))
            changer.input.Text = $"{value}";

        closeButton.Clicked.Add(Owner.Destroy);
        confirmServerButton.Clicked.Add(() => GameClock.SetUseSeverTime(true));
        confirmLocalButton.Clicked.Add(SetLocal);
    }

    InputChanger[] Fields => [dayChanger, monthChanger, yearChanger, hourChanger, minuteChanger, secondChanger];

    void SetLocal()
    {
        var (day, month, year, hour, minute, second) = (Read(dayChanger), Read(monthChanger), Read(yearChanger), Read(hourChanger),
            Read(minuteChanger), Read(secondChanger));
        // The clock gets how far the moment lies behind Clock.Now: at 12:00, choosing 10:00 the
        // same day passes two hours, and choosing 13:00 passes minus one. With no valid date the
        // clock keeps its setting.
        if (MomentOf(year, month, day, hour, minute, second) is { } moment)
            GameClock.SetLocalTime(Clock.Now - moment);
        else
            Log.Error($"{year}-{month}-{day} {hour}:{minute}:{second} is no date");
    }

    /// <summary>
    /// An empty hour therefore means midnight, while an empty day or month becomes 0 and makes
    /// MomentOf refuse the whole date.
    /// </summary>
    static int Read(InputChanger changer) => CheatKit.WholeNumber(changer.input.Text) ?? 0;

    static SceneObject Changer(string name, int least, int most, out InputChanger changer) =>
        Column(8,
                Caption(name, 400, 34),
                Row(12,
                    RoundButton("Down", "minus", ("tip.developer.less", "Less"), Tone.Teal, 84).Out(out Button down),
                    TextInput(name, "0", 200, 88).Out(out TextField field),
                    RoundButton("Up", "plus", ("tip.developer.more", "More"), Tone.Teal, 84).Out(out Button up)))
            .Named(name)
            .With(new InputChanger { input = field, up = up, down = down, minValue = least, maxValue = most }, out changer);
}
