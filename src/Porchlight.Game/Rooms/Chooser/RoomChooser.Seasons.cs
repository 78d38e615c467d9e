namespace Porchlight.States;

/// <summary>The way in which an arrow moves a strip.</summary>
public enum HorizontalDirection { Left, Right }

// The strip of season cards.
public sealed partial class RoomChooser
{
    const float ArrowMargin = 0.05f;

    Tween? scrollSeasonsAnimation;

    void InitSeasons()
    {
        foreach (var (season, card) in connector.seasons.Index())
            card.Init(season, OnSeasonClicked);

        connector.leftArrow.AddClickListener(() => MoveSeasonRect(HorizontalDirection.Left));
        connector.rightArrow.AddClickListener(() => MoveSeasonRect(HorizontalDirection.Right));
        connector.seasonsScroll.HorizontalPosition = 0;
        connector.seasonsScroll.Scrolled.Add(UpdateSeasons);
        UpdateSeasons(Vector2.Zero);
    }

    void UpdateSeasons(Vector2 position)
    {
        if (!connector.Exists())
            return;

        connector.leftArrow.Owner.Active = position.X >= ArrowMargin;
        connector.rightArrow.Owner.Active = position.X <= 1 - ArrowMargin;
        foreach (var card in connector.seasons)
            card.CheckIfOutsideBounds(connector.seasonsScroll.Owner);
    }

    void MoveSeasonRect(HorizontalDirection direction)
    {
        var strip = connector.seasonsScroll;
        var step = (direction == HorizontalDirection.Left ? -1f : 1f) / (connector.seasons.Length - RoomChooserConnector.SeasonsInView);
        Play(connector.changeEpisodeAudio);
        scrollSeasonsAnimation?.Kill();
        scrollSeasonsAnimation = Tween.Value(connector, strip.HorizontalPosition, Math.Clamp(strip.HorizontalPosition + step, 0, 1),
            SlideSeconds, position => strip.HorizontalPosition = position, Ease.OutCubic);
    }

    void OnSeasonClicked(int season)
    {
        if (season == currentSeasonData.index)
            return;

        if (Rooms.GetSeasonData(season) is { unlocked: true } data)
            ShowSeason(data);
        else
            Tell("season.not.unlocked", "Finish previous season to unlock");
    }
}
