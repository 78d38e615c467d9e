using static Porchlight.Tests.WidgetsTests.Stage;

namespace Porchlight.Tests.TextTests;

public class LabelTests
{
    [Theory]
    [InlineData("a<size=60>b</size>c", "abc", new float[] { 40, 60, 40 })]
    [InlineData("<size=125%>a<size=-8>b<size=+30>c", "abc", new float[] { 50, 32, 70 })]
    [InlineData("<#FF70AD>a</color><color=\"red\"><b>b</b></size>", "ab", new float[] { 40, 40 })]
    [InlineData("<sprite=0><sprite=\"a\" index=0><sprite=\"a\" name=Bomb>", "\ufffc\ufffc\ufffc", new float[] { 40, 40, 40 })]
    [InlineData("1 < 2 <3", "1 < 2 <3", new float[] { 40 })]
    [InlineData("<size=big>", "<size=big>", new float[] { 40 })]
    public void Tags_become_runs_and_anything_else_stays_text(string source, string plain, float[] sizes)
    {
        var rich = new RichText(source, new(40, FontWeight.SemiBold), readTags: true);

        Assert.Equal(plain, rich.Plain);
        Assert.Equal(sizes, rich.Runs.Select(run => run.Style.Size));
    }

    [GameTheory]
    [InlineData("Play", 1, false, false)]
    [InlineData("one\ntwo", 2, false, false)]
    [InlineData("Einstellungen", 1, true, false)]
    [InlineData("古い家を直しましょう。", 2, true, false)]
    [InlineData("A sentence that is far too long for so small a box", 4, true, true)]
    [InlineData("Donaudampfschifffahrt", 2, true, true)]
    public void Text_wraps_then_shrinks_and_only_then_overflows(string text, int lines, bool shrinks, bool overflows)
    {
        var label = new Label { Text = text };
        Box(220, 100, label);

        Assert.Equal((lines, shrinks, overflows), (label.LineCount, label.FittedFontSize < label.FontSize, label.Overflows));
    }

    // An address wrapped in the middle of its words, "p|orchlight" and "andr|oid", and a path the same way.
    [GameTheory]
    [InlineData("http://127.0.0.1:1/policy/policyOneStep?gamename=porchlight&packageid=game.porchlight&platform=linux")]
    [InlineData("/home/player/.config/Porchlight/backend/backend.db.unreadable-1")]
    public void An_address_breaks_only_after_a_slash_a_question_mark_or_an_ampersand(string address)
    {
        var label = new Label { Text = address };
        Box(700, 400, label);

        var layout = label.Layout;
        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines[..^1], line => Assert.Contains(layout.Text.CharacterOf(line.End - 1), "/?&"));
        Assert.False(label.Overflows);
    }

    // "one:" alone under "No browser opened this page. Copy its address into", with room on the line above for it and a word more.
    [GameTheory]
    [InlineData("No browser opened this page. Copy its address into one:")]
    [InlineData("Kein Browser hat diese Seite geöffnet. Kopiere ihre Adresse in einen:\nZweite Zeile bleibt")]
    public void No_word_is_left_alone_on_the_last_line_of_a_paragraph_that_has_room(string text)
    {
        var wrapped = 0;
        for (var width = 300; width <= 1100; width += 10)
        {
            var label = new Label { Text = text, MinFontSize = 40 };
            Box(width, 400, label);
            var layout = label.Layout;
            foreach (var (i, line) in layout.Lines.Index().Where(entry => IsParagraphEnd(layout, entry.Index)))
            {
                if (i == 0 || !IsParagraphEnd(layout, i - 1))
                {
                    wrapped++;
                    Assert.True(WordsOf(layout, line) > 1, $"at {width}: \"{LineText(layout, line)}\" alone");
                }
            }
        }
        Assert.True(wrapped > 20);
    }

    // "Наш первый гость / — КОШКА." reads as a line of speech. Across every width that holds the text, a dash goes with the word
    // before it, and a line still breaks after it.
    [GameTheory]
    [InlineData("Наш первый гость — КОШКА, и фонарь на крыльце — он будет вас ждать.")]
    [InlineData("From 9 – 17 the porch is lit – and the cat waits")]
    public void A_wrapped_line_never_starts_with_a_dash(string text)
    {
        var breaksAfterADash = false;
        for (var width = 120; width <= 1400; width += 10)
        {
            var label = new Label { Text = text, MinFontSize = 40 };
            Box(width, 1000, label);
            if (label.Overflows)
                continue;
            var layout = label.Layout;
            Assert.All(layout.Lines.Skip(1), line => Assert.DoesNotMatch("^[—–]", LineText(layout, line)));
            breaksAfterADash |= layout.Lines.SkipLast(1).Any(line => LineText(layout, line).TrimEnd().EndsWith('—') || LineText(layout, line).TrimEnd().EndsWith('–'));
        }
        Assert.True(breaksAfterADash);
    }

    // "Sammle rote Steine und / gewinne / Level, um aufzusteigen!": "um aufzusteigen!" counted as one word left alone, and took
    // "Level," down with it. A bound word and its neighbour are two words, so the last line keeps them without help.
    [GameFact]
    public void A_bound_word_on_the_last_line_pulls_no_word_down_from_the_line_above()
    {
        BoundWords.Use(["um", "zu"]);
        var wrapped = 0;
        for (var width = 300; width <= 900; width += 10)
        {
            var label = new Label { Text = "Sammle rote Steine und gewinne Level, um aufzusteigen!", MinFontSize = 40 };
            Box(width, 1000, label);
            if (label.Overflows)
                continue;
            var lines = label.LineTexts.Select(line => line.Trim()).ToList();
            wrapped += lines.Count > 2 ? 1 : 0;
            Assert.DoesNotContain("gewinne", lines);
        }
        Assert.True(wrapped > 5);
    }

    // "в" at the end of one line and "саду" at the start of the next read as a sentence broken in two. A label laid out before the
    // language's words were given is laid out again under them, and the rule gives way where keeping it would spill.
    [GameFact]
    public void A_bound_word_goes_down_with_the_next_one_and_ends_a_line_only_where_nothing_else_fits()
    {
        const string text = "Мы ждём вас в гостинице и в саду, а потом с фонарём на крыльце и у калитки";
        var labels = Enumerable.Range(0, 40).Select(step => new Label { Text = text, MinFontSize = 40 }).ToList();
        foreach (var (step, label) in labels.Index())
            Box(300 + step * 20, 1000, label);
        Assert.Contains(labels, label => LinesOf(label.Layout).Any(EndsBound));

        BoundWords.Use(["в", "и", "а", "с", "на", "у"]);
        Assert.All(labels, label => Assert.DoesNotContain(LinesOf(label.Layout), EndsBound));

        var narrow = new Label { Text = "в гостинице", MinFontSize = 40 };
        Box(new Label { Text = "гостинице" }.PreferredWidth + 10, 1000, narrow);
        Assert.Equal((2, false), (narrow.LineCount, narrow.Overflows));

        // Kept with its word, "и" needed a third line that the box did not have.
        var low = new Label { Text = "дом и гостиница", MinFontSize = 40 };
        Box(new Label { Text = "гостиница" }.PreferredWidth + 10, 100, low);
        Assert.Equal((2, false), (low.LineCount, low.Overflows));

        static IEnumerable<string> LinesOf(TextLayout layout) => layout.Lines.SkipLast(1).Select(line => LineText(layout, line).TrimEnd());

        static bool EndsBound(string line) => line.Split(' ')[^1] is "в" or "и" or "а" or "с" or "на" or "у";
    }

    static bool IsParagraphEnd(TextLayout layout, int row) =>
        row == layout.Lines.Count - 1 || layout.Text.CharacterOf(layout.Lines[row].End - 1) == '\n';

    static string LineText(TextLayout layout, TextLine line) =>
        layout.Text.Plain[layout.Text.Glyphs[line.Start].Index..(line.End < layout.Text.Glyphs.Count ? layout.Text.Glyphs[line.End].Index : layout.Text.Plain.Length)];

    static int WordsOf(TextLayout layout, TextLine line) => LineText(layout, line).Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;

    // A button's text shrinks onto one line, and only what cannot fit on one even at the smallest size still wraps.
    [GameTheory]
    [InlineData("Play together", false, 2, false)]
    [InlineData("Play together", true, 1, true)]
    [InlineData("Find a community of friends", true, 3, true)]
    public void Text_that_wraps_last_keeps_to_one_line_while_it_can(string text, bool wrapsLast, int lines, bool shrinks)
    {
        var label = new Label { Text = text, WrapsLast = wrapsLast };
        Box(220, 100, label);

        Assert.Equal((lines, shrinks, false), (label.LineCount, label.FittedFontSize < label.FontSize, label.Overflows));
    }

    // Of three cards side by side, the one with the longest sentence was set much smaller than the other two.
    [GameFact]
    public void Labels_of_a_group_share_the_size_at_which_the_most_crowded_fits_and_follow_new_texts()
    {
        Label[] labels = [new() { Text = "Collect red pieces" }, new() { Text = "Short" }, new() { Text = "" }];
        var strip = new SceneObject("strip").With(new TextSizeGroup { Labels = [.. labels] })
            .Containing(labels.Select(label => Box(220, 100, label)));
        Show(strip);
        Assert.Equal([40f, 40f, 40f], labels.Select(label => label.FittedFontSize));

        labels[1].Text = "A sentence that needs most of the room it has";
        TestRun.Frames();
        var sizes = labels.Select(label => label.FittedFontSize).ToList();
        Assert.True(sizes[1] < 40 && sizes.Distinct().Count() == 1 && !labels[1].Overflows, string.Join(", ", sizes));
    }

    [GameFact]
    public void A_missing_icon_is_reported_by_name()
    {
        var label = new Label { Text = "5 <sprite=\"gems\" index=0>" };

        Assert.Equal(3, label.CharacterCount);
        Assert.Contains("gems", Assert.Single(TestRun.TakeExceptions()).Message);
    }

    [GameFact]
    public void A_still_screen_is_laid_out_and_drawn_without_allocating()
    {
        Show(Box(400, 100, new RowLayout(), new Image(), new Button(), new RectMask(), new CanvasGroup { Alpha = 0.5f })
            .Containing(Box(0, 60, new Label { Text = "Level <b>12</b>", Outline = Color.Black }, new SizeFitter { FitsWidth = true })));
        MoveTo(0, 0);
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(320, 180));
        var canvas = surface.Canvas;
        Action draw = () => Display.Draw(canvas, 320, 180);
        FrameLoop.Step(TestRun.FrameSeconds, draw);

        var before = GC.GetAllocatedBytesForCurrentThread();
        FrameLoop.Step(TestRun.FrameSeconds, draw);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
