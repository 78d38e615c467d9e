using static Porchlight.Ui.Kit;

namespace Porchlight.Level;

/// <summary>The looks of the goal preview in popups. Both are as large as their content.</summary>
public static class GoalContentTemplate
{
    const float ExtraSize = 130;

    /// <summary>Just the row of counters.</summary>
    public static SceneObject Counters() => Row(gap: 24).Named("Goals").Out(out var row).With(new GoalContent { goalParent = row });

    /// <summary>The counters under a caption, and below them what a purchase of moves adds.</summary>
    public static SceneObject WithOffer() =>
        Column(gap: 20,
                Caption("", 500).Out(out Label collect),
                Row(gap: 24).Out(out var row),
                Row(gap: 20,
                    Row(gap: 12,
                        Icon("icons/moves", ExtraSize),
                        Column(gap: -16, Heading("", 180, 76).Out(out Label amount), Caption("", 180).Out(out Label moves)))
                        .Out(out var addMoves),
                    Extra("boosters/rockets").Out(out var rocket),
                    Extra("boosters/colour-bombs").Out(out var lightning)))
            .Named("Goals")
            .With(new MultipleText { texts = [amount] }, out var amountText)
            .With(new GoalContent
            {
                collectText = collect,
                goalParent = row,
                addMoves = addMoves,
                addRocket = rocket,
                addLightning = lightning,
                movesText = moves,
                addMovesText = amountText,
            });

    static SceneObject Extra(string icon) => Row(gap: 12, Caption("+", 50, TitleSize), Icon(icon, ExtraSize));
}
