namespace Porchlight.Workbench;

/// <summary>How far the player of a soak has come before the random play begins.</summary>
enum SoakStage
{
    /// <summary>At the title, before the first start.</summary>
    NewPlayer,

    /// <summary>In the first room, with a few pieces bought.</summary>
    FirstRoom,

    /// <summary>In a later room, with the rooms before it furnished, some way into the levels, with coins to spend.</summary>
    LaterRoom,
}

/// <summary>Brings a new player to a stage by playing, inside the game.</summary>
static class SoakStages
{
    const int PiecesOfFirstRoom = 3;
    const int LaterLevel = 25;
    const int HundredsOfCoins = 20;

    public static SoakStage ForSeed(int seed) => (SoakStage)(seed % 3);

    public static bool Reach(TestGame game, SoakStage stage)
    {
        game.UntilScreen(nameof(States.TitleScreen));
        if (stage == SoakStage.NewPlayer)
            return true;

        game.PassTitle().UntilSynced();
        if (stage == SoakStage.LaterRoom)
        {
            // The rooms before are furnished in the game and in the server's books alike, or the server rightly refuses the
            // pieces of a room that the player has not come to.
            var room = Math.Min(2, RoomList.All.Count - 1);
            game.EarnCoins(HundredsOfCoins).ComeToRoom(room).EnterRoom(room);
            var progress = Manager.Get<MinigameManager>();
            game.AtLevel(LaterLevel);
            progress.Save();
            Manager.Get<Backend.PlayerDataManager>().SaveMinigame();
        }
        else
        {
            game.UntilHub();
            for (var piece = 0; piece < PiecesOfFirstRoom && TestGame.OffersOf(game.Hub.activeLevel) is [var offer, ..]; piece++)
                game.Give(game.Hub.activeLevel, offer);
        }

        game.Seconds(1).UntilSynced();
        return true;
    }
}
