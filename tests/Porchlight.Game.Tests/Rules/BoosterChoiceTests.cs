/*
 * Drives the booster popup as a player would and checks what it hands back to its caller. Open
 * shows the popup with callbacks that write to two fields, clicks pick the tiles, and Play presses
 * the button and lets a second pass so that the callbacks have run. A test therefore opens, clicks
 * and plays before it reads the fields.
 */
using Porchlight.States;

namespace Porchlight.Tests.RulesTests;

/// <summary>The popup in which the player chooses boosters before a level.</summary>
public class BoosterChoiceTests
{
    const string Moves = "ExtraMovesBooster";
    const string Rockets = "TransmogrifyGrayJamBooster";
    const string ColorBombs = "TransmogrifyLightningChipBooster";

    readonly List<bool> finishes = [];
    /// <summary>
    /// Replaced as a whole by each callback, so it shows the latest choice alone; finishes grows
    /// instead, and a second finish would show there as a second entry.
    /// </summary>
    string[] chosen = [];

    [GameFact]
    public void The_choice_is_handed_over_once_even_after_a_freeze_and_is_remembered()
    {
        // The second click on Moves takes it out again, so two of the three boosters stay
        // selected.
        var game = Open(TestGame.Start()).Click(Moves).Click(Rockets).Click(ColorBombs).Click(Moves);
        // A state pushed over the open popup and popped again puts the freeze between the
        // selection and the press on Play.
        Manager.Get<StateMachineManager>().PushState<UpdateState>();
        game.UntilScreen(nameof(UpdateState));
        Manager.Get<StateMachineManager>().PopState();

        Play(game);
        Assert.Equal([Rockets, ColorBombs], chosen);
        Assert.Equal([true], finishes);

        // Nothing is clicked in this opening, so the same two names have to come from the
        // remembered selection.
        Play(Open(game));
        Assert.Equal([Rockets, ColorBombs], chosen);
    }

    [GameFact]
    public void Selecting_all_passes_over_a_booster_that_is_used_up_and_holds_for_one_opening()
    {
        var game = TestGame.Start().UseUp(Moves);
        PassiveBoostersPopupParam.SetSelectBooster(true);

        // The click on the tile with nothing left opens the shop; closing that without buying
        // keeps Moves out of the list below.
        Open(game).Click(Moves).Click("BoosterShop/Close");
        Play(game);

        Assert.Equal([Rockets, "PaintBooster", "DodizBooster", ColorBombs, "SurpriseBooster"], chosen);
        Assert.False(PassiveBoostersPopupParam.selectBoosters);
    }

    // The popup's own close button showed beside the window's, and the window's title offered to buy.
    [GameFact]
    public void A_locked_booster_names_its_level_under_one_close_button_and_is_never_selected()
    {
        var game = TestGame.Start();
        PassiveBoostersPopupParam.SetSelectBooster(true);

        Open(game, isLoop: false, onCancel: () => { });
        Assert.True(game.IsShown("PassiveBoosters/Close"));
        game.Click(Rockets).Seconds(0.5);
        Assert.Contains("Reach level 11 to unlock this booster.", game.TextsIn("LevelNotEnough"));
        Assert.Contains("Booster locked", game.TextsIn("LevelNotEnough"));
        Assert.Contains("x0", game.TextsIn("LevelNotEnough/Booster"));
        // The search over the whole screen must find the same buttons as the one inside the
        // window, so the popup's own close button cannot be among them.
        Assert.Equal(game.FindAll("LevelNotEnough/Close"), game.FindAll("Close"));
        game.Click("LevelNotEnough/Ok").Frames();
        Assert.Empty(game.FindAll("LevelNotEnough"));
        Assert.True(game.IsShown("PassiveBoosters/Close"));
        Play(game);

        Assert.Empty(chosen);
    }

    // "Уровень 14" took two lines in a box of one, under the tiles of the locked boosters; then its second line sat on the tile's
    // border, and the row of tiles was wider than the panel.
    [GameTheory, InlineData("en-US", 16f / 9), InlineData("de-DE", 4f / 3), InlineData("ru-RU", 21f / 9), InlineData("ru-RU", 4f / 3)]
    public void Every_label_of_the_choice_fits_its_box_with_the_boosters_locked(string locale, float aspect)
    {
        var game = Open(TestGame.Start(GameSetup.Default with { Locale = locale, Aspect = aspect }), isLoop: false).Seconds(1);

        Assert.Contains(Texts.Get("passive.boosters.level.requirement", "").Replace("{0}", "14"), game.TextsIn(ColorBombs));
        Assert.Empty(game.Find("PassiveBoosters").FindAllInChildren<Label>().Where(label => label.Overflows).Select(label => label.Text));
        var inset = game.Find("PassiveBoosters/Inset");
        var (content, row) = (inset.Parent!.Rect.World, inset.Rect.World);
        Assert.True(Encloses(content, row), $"tiles {row}, panel {content}");
        foreach (var tile in game.Find("PassiveBoosters").FindAllInChildren<PassiveBoosterCounter>())
        {
            var (card, level) = (tile.Owner.Rect.World, tile.requiredLevelText);
            var lines = level.Owner.Rect.World;
            Assert.True(Encloses(row, card), $"{tile.Owner.Name} {card}, tiles {row}");
            // The card's face ends above its bottom edge, where its border and shadow are.
            Assert.True(lines.Y - card.Y >= CardBorder * card.Height / TileHeight && level.LineCount <= 2, $"{tile.Owner.Name}: {lines} in {card}");
        }
    }

    /// <summary>
    /// Border and tile height share one unit, so their ratio scales to the card's size: a card 120
    /// high needs 17 * 120 / 240 = 8.5 below the text.
    /// </summary>
    const float CardBorder = 17;
    const float TileHeight = 240;

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding: an outer X of 10 admits an inner X of
    /// 9.5. Y is the lower edge and Top the upper one.
    /// </summary>
    static bool Encloses(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Y >= outer.Y - 0.5f && inner.Top <= outer.Top + 0.5f;

    [GameFact]
    public void The_multiplier_is_pointed_out_only_once()
    {
        var game = TestGame.Start();
        Manager.Get<MinigameManager>().AddMultipliers(1);

        Play(Open(game).Click("Spotlight").Click("Tooltip/Dismiss"));

        Assert.False(Open(game).IsShown("Spotlight"));
    }

    static void Play(TestGame game) => game.Click("PassiveBoosters/Play").Seconds(1);

    TestGame Open(TestGame game, bool isLoop = true, Action? onCancel = null) => game.OpenBoosterChoice(level: 1, new()
    {
        isLoop = isLoop,
        onCancel = onCancel,
        onBoostersSelected = boosters => chosen = [.. boosters.Select(booster => booster.Name)],
        onAnimationFinish = finishes.Add,
    });
}
