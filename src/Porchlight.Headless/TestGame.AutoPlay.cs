namespace Porchlight.Headless;

public sealed partial class TestGame
{
    /// <summary>Plays a text board to its end as a first attempt, going for its goals. Exceptions of the game are thrown.</summary>
    public PlayResult AutoPlay(TextBoard board) => LoadBoardScene().AutoPlay(board.ToDesign());

    /// <summary>Plays a level without the level screen and without its dialogue, and removes the board afterwards.</summary>
    public PlayResult AutoPlay(LevelDesign design)
    {
        StartBoard(design);
        (Rule.actionList, Rule.isTutorialLevel) = ([], false);
        Manager.Get<MinigameManager>().ResetAttempts();
        States.Minigame.InitializeBag(LevelDesign.selected);

        var result = AutoPlay();
        QuitBoard().ThrowIfFaulted();
        return result;
    }

    /// <summary>Plays on from where the board stands, until it is won, lost or stuck.</summary>
    public PlayResult AutoPlay() => new AutoPlayer(this).Play();
}
