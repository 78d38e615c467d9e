/*
 * Runs the row of season cards above the rooms. InitSeasons shows a card for each released season
 * and connects the arrows and the scroll event. An arrow slides the row through a tween, and each
 * scroll event brings UpdateSeasons to set the arrows and let the cards check their bounds. A
 * click on an unlocked season goes to ShowSeason, which replaces the room cards below.
 */
namespace Porchlight.States;

/// <summary>The way in which an arrow moves a strip.</summary>
public enum HorizontalDirection { Left, Right }

// The strip of season cards.
public sealed partial class RoomChooser
{
    /// <summary>
    /// The share of the scroll range at either end within which that end's arrow is hidden: at 0.03
    /// the left one is off, at 0.97 the right one.
    /// </summary>
    const float ArrowMargin = 0.05f;

    Tween? scrollSeasonsAnimation;

    // Only the seasons that are out get a card; the story ends with the last of them, so nothing hints at more.
    void InitSeasons()
    {
        var released = Manager.Get<LevelManager>().seasonsIndexes.Length;
        foreach (var (season, card) in connector.seasons.Index())
        {
            card.Owner.Active = season < released;
            if (card.Owner.Active)
                card.Init(season, OnSeasonClicked);
        }

        // Must come before UpdateSeasons, which reads the Horizontal flag cleared here to keep
        // both arrows hidden.
        if (released <= RoomChooserConnector.SeasonsInView)
            StandSeasonsStill();

        connector.leftArrow.AddClickListener(() => MoveSeasonRect(HorizontalDirection.Left));
        connector.rightArrow.AddClickListener(() => MoveSeasonRect(HorizontalDirection.Right));
        connector.seasonsScroll.HorizontalPosition = 0;
        connector.seasonsScroll.Scrolled.Add(UpdateSeasons);
        // Called by hand to set the arrows before the player has scrolled.
        UpdateSeasons(Vector2.Zero);
    }

    // Cards that all fit are centred and need neither scrolling nor arrows.
    void StandSeasonsStill()
    {
        connector.seasonsScroll.Horizontal = false;
        connector.seasonsScroll.Content.Docked(Alignment.Center);
    }

    void UpdateSeasons(Vector2 position)
    {
        if (!connector.Exists())
            return;

        var scrolls = connector.seasonsScroll.Horizontal;
        connector.leftArrow.Owner.Active = scrolls && position.X >= ArrowMargin;
        connector.rightArrow.Owner.Active = scrolls && position.X <= 1 - ArrowMargin;
        foreach (var card in connector.seasons)
            card.CheckIfOutsideBounds(connector.seasonsScroll.Owner);
    }

    void MoveSeasonRect(HorizontalDirection direction)
    {
        var strip = connector.seasonsScroll;
        // The scroll range 0 to 1 covers the cards that don't fit in view. With five cards and
        // four in view that is one card, so a step is 1 and a click goes from end to end.
        var step = (direction == HorizontalDirection.Left ? -1f : 1f) / (connector.seasons.Length - RoomChooserConnector.SeasonsInView);
        Play(connector.changeEpisodeAudio);
        // Two tweens would fight over the position. The new one starts from wherever the old one
        // left the row.
        scrollSeasonsAnimation?.Kill();
        scrollSeasonsAnimation = Tween.Value(connector, strip.HorizontalPosition, Math.Clamp(strip.HorizontalPosition + step, 0, 1),
            SlideSeconds, position => strip.HorizontalPosition = position, Ease.OutCubic);
    }

    void OnSeasonClicked(int season)
    {
        if (season == currentSeasonData.index)
            return;

        // A season without data is treated like a locked one.
        if (Rooms.GetSeasonData(season) is { unlocked: true } data)
            ShowSeason(data);
        else
            Tell("season.not.unlocked", "Finish previous season to unlock");
    }
}
