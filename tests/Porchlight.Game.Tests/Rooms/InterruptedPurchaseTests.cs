/*
 * Kills a simulated phone some frames after the payment for a room's last piece, starts it again,
 * and checks that the piece, the reward and the next room come through exactly once. BuyLastPiece
 * plays the run that is cut short and hands back the piece's name; Revisit or the title screen
 * then shows what the restarted game kept. UseTinyRooms has to run at every start, before anything
 * is asked of the game, because it supplies the rooms and the frame length.
 */
namespace Porchlight.Tests.RoomsTests;

/// <summary>The game is killed at some frame after the press that buys the last piece of a room.</summary>
public sealed class InterruptedPurchaseTests
{
    const int Price = 199;
    const int Reward = 100;

    // At 30 frames a second: the payment, the coin, the style panel, the placing, the outro's first frames and its photos, the claim.
    [Theory]
    [InlineData(0, true), InlineData(0, false), InlineData(1, true), InlineData(20, false), InlineData(45, true), InlineData(65, false)]
    [InlineData(81, true), InlineData(82, false), InlineData(83, true), InlineData(84, false)]
    [InlineData(200, true), InlineData(540, false)]
    public void The_piece_and_the_reward_are_kept_once_and_the_next_room_opens(int frames, bool isOnline)
    {
        using var phone = new TestPhone(TinyRooms.Setup).Start(UseTinyRooms);
        var last = phone.Ask(game => BuyLastPiece(game, frames, isOnline));

        phone.Kill().Start(game =>
        {
            UseTinyRooms(game);
            if (!isOnline)
                game.Network.GoOffline();
        });
        var kept = phone.Ask(game => Revisit(game, last));
        // This third start stays online even when the first two went offline, so the wallet agrees
        // only if the offline payment outlived a second kill and reached the server.
        var synced = phone.Kill().Start(UseTinyRooms).Ask(game => game.UntilSynced().Wallet);

        // 600 - 199 + 100 leaves 501 coins, and 5 + 100 gives 105 diamonds. A second payment would
        // show as 302 coins, a second reward as 601.
        Assert.Equal((IsPlaced: true, IsNextOpen: true, (600 - Price + Reward, 5 + Reward, 5)), kept);
        Assert.Equal(kept.Wallet, synced);
    }

    [Theory]
    [InlineData(20, 0), InlineData(200, 1)]
    public void The_title_leads_back_into_the_finished_room_only_while_it_owes_its_reward(int frames, int room)
    {
        using var phone = new TestPhone(TinyRooms.Setup).Start(UseTinyRooms);
        phone.Ask(game => BuyLastPiece(game, frames, isOnline: true));

        var entered = phone.Kill().Start(UseTinyRooms).Ask(game =>
        {
            Manager.Get<StateMachineManager>().SetState<States.TitleScreen>();
            game.Frames().PassTitle().Seconds(0.5).UntilSynced();
            return (game.Hub.activeLevel.index, game.Wallet);
        });

        Assert.Equal((room, (600 - Price + Reward, 5 + Reward, 5)), entered);
    }

    static void UseTinyRooms(TestGame game)
    {
        TinyRooms.Use("""{ "kind": "room", "layers": [{ "category": "a", "at": [860, 440] }] }""", TinyRooms.Plain);
        game.FrameSeconds = 1.0 / 30;
    }

    static string BuyLastPiece(TestGame game, int frames, bool isOnline)
    {
        // Below 60 the style panel is left open: 45 runs 45 frames. From 60 on, 57 frames pass, Ok
        // is clicked and the rest follows: 65 runs 5 more, 200 runs 140.
        const int OkFrame = 60;
        // The other pieces are bought before the network goes, so only the last payment happens
        // offline.
        var last = game.UntilSynced().EnterRoom(0).FurnishAllButOne();
        if (!isOnline)
            game.Network.GoOffline();

        game.Pay(last);
        if (!isOnline)
            game.CloseOfflineNotice();
        game.Frames(Math.Min(frames, OkFrame - 3));
        if (frames >= OkFrame)
            game.Click("StylePanel/Ok").Frames(frames - OkFrame);
        return last;
    }

    static (bool IsPlaced, bool IsNextOpen, (int, int, int) Wallet) Revisit(TestGame game, string piece)
    {
        game.LoadBoardScene().UntilIdle();
        States.RoomGameplay.EnterRoom(0);
        game.UntilScreen(nameof(States.RoomGameplay)).Until(() => !game.IsShown("Transition")).Seconds(0.5);
        return (game.Hub.activeLevel.GetListByName(piece)!.activeIndex >= 0, TinyRooms.Records.GetPlayerLevel(1).isUnlocked, game.Wallet);
    }
}
