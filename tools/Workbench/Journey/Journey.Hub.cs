namespace Porchlight.Workbench;

// The hub: buying, the room's tasks and dialogues, and the way to the next level or room.
sealed partial class Journey
{
    const int MostRooms = 20;

    int dialogues;
    int purchases;
    readonly HashSet<string> refusedOffers = [];

    string RoomName => Manager.Get<LevelManager>().activeLevel?.levelData.name ?? "no-room";

    static LevelManager Rooms => Manager.Get<LevelManager>();

    void InHub()
    {
        if (game.IsShown("StylePanel/Ok"))
            ChooseStyle();
        else if (!game.CanClick("PlayButton/Play"))
            game.Frames();
        else if (AffordableOffer() is { } offer)
            Buy(offer);
        else
            PlayNext();
    }

    /// <summary>
    /// The first price bubble in reach whose price the coins shown cover, by its id. Back from a level, the play button is in reach
    /// before the bubbles have faded in, so a bubble that the coins cover is waited for a little.
    /// </summary>
    string? AffordableOffer()
    {
        const double BubblePatience = 3;
        var coins = game.Wallet.Coins;
        var covered = game.FindAll("Price").Select(OfferId).OfType<string>().Distinct()
            .Where(id => !refusedOffers.Contains(id) && PriceOf(id) <= coins).ToList();
        for (var waited = 0.0; covered.Count > 0; waited += FrameSeconds)
        {
            if (covered.Find(id => game.CanClick($"Buy {id}/Price")) is { } id)
                return id;
            if (waited >= BubblePatience)
                break;
            game.Frames();
        }

        return null;
    }

    static string? OfferId(SceneObject price)
    {
        for (var node = price.Parent; node is not null; node = node.Parent)
        {
            if (node.Name.StartsWith("Buy ", StringComparison.Ordinal))
                return node.Name["Buy ".Length..];
        }

        return null;
    }

    int PriceOf(string id) => game.TextsIn($"Buy {id}/Price").Select(text => int.TryParse(text, out var price) ? price : (int?)null)
        .FirstOrDefault(price => price is not null) ?? int.MaxValue;

    void Buy(string id)
    {
        var before = game.Wallet.Coins;
        game.Pay(id).Until(() => !game.Hub.metagameBuildingController.isPaying, TestGame.Patience, $"the purchase of {id}");
        if (game.Wallet.Coins == before)
        {
            refusedOffers.Add(id);
            return;
        }

        purchases++;
        current.Purchases++;
        MarkProgress();
    }

    /// <summary>Takes a style that costs nothing more, a different one each time.</summary>
    void ChooseStyle()
    {
        var free = Enumerable.Range(0, 3).Where(style => game.IsShown($"StylePanel/Style{style}") && !game.IsShown($"Style{style}/PriceTag")).ToList();
        game.ChooseStyle(free.Count == 0 ? 0 : free[(options.Seed + purchases) % free.Count])
            .Until(() => !game.IsShown("StylePanel/Ok"), TestGame.Patience, "the styles to close");
        MarkProgress();
    }

    /// <summary>Reads the story, and answers each choice with one option or the other, as the seed has it.</summary>
    void ReadDialogue()
    {
        game.ReadDialogues(option: (options.Seed + dialogues++) % 2);
        MarkProgress();
    }

    void DoTask()
    {
        game.DoTask().Until(() => game.StoryTask is null || game.Story.IsDialogueRunning, TestGame.Patience, "the end of the task");
        MarkProgress();
    }

    /// <summary>Enters the room that the chooser offers next, or else the last finished one, to play on there.</summary>
    void ChooseRoom()
    {
        game.UntilChooser();
        CloseRoom();
        if (RoomsUnfinished == 0 && !hasSeenEnding)
        {
            hasSeenEnding = true;
            Say("the end of the story: every room is finished");
        }

        var cards = Enumerable.Range(1, MostRooms).Select(slot => $"Episode{slot}").Where(card => game.IsShown($"{card}/Card")).ToList();
        var next = cards.Find(card => game.IsShown($"{card}/Card/Active")) ?? cards.LastOrDefault(card => game.IsShown($"{card}/Card/Finished"))
            ?? throw game.Failure("The chooser offers no room to enter.");
        game.Click($"{next}/Card").UntilHub();
        BeginRoom();
    }
}
