/*
 * Turns a seed into a playable level by drawing sizes, obstacles, objects and goals from one
 * random stream. Generate picks a layout, Lay fills a MixedPlan by running the chosen entries of
 * Mixes on it, and the plan then writes its rows, generators, objects and goals onto a TextBoard.
 * Every step shares the same stream, so adding, dropping or moving a single draw changes what a
 * seed gives from there on. The plan's claimed cells are what keeps one kind from building over
 * another. Checked looks up the names at the end.
 */
using System.Xml.Linq;

namespace Porchlight.Headless;

/// <summary>
/// Random levels that mix the blockers, walls and goals as a level designer may: dust comes with brooms, bears lie under dirt,
/// ice that spreads has its settings, a flood is fed from below, blinds hide ingredients that the level places, a walker's path
/// never touches itself, and a timer only ever joins another goal. One seed always gives the same level.
/// </summary>
/// <remarks>Names become templates here, so the board's scene has to be loaded.</remarks>
public static class MixedLevels
{
    /// <summary>The kinds of objects, each with its goals, that a level may mix.</summary>
    static readonly Dictionary<string, Action<MixedPlan>> Mixes = new()
    {
        ["Boxes"] = Boxes,
        ["Stacks"] = Stacks,
        ["Parlour"] = Parlour,
        ["Walker"] = Walker,
        ["Mice"] = Mice,
        ["Cakes"] = Cakes,
        ["Goldfish"] = Goldfish,
        ["Stones"] = Stones,
        ["Spawners"] = Spawners,
        ["Clocks"] = Clocks,
        ["Dust"] = Dust,
        ["Ice"] = Ice,
        ["Water"] = Water,
        ["Ground"] = Ground,
        ["Flood"] = Flood,
        ["BigObjects"] = BigObjects,
        ["Bear"] = Bear,
        ["Blinds"] = Blinds,
        ["Specials"] = Specials,
    };

    // Kinds that want the bottom row for themselves, and so go first and alone.
    static readonly string[] BottomRow = ["Flood", "Cakes", "Goldfish", "Blinds"];

    /// <summary>
    /// A level of one board; now and then a deep one, of which only the top rows show at first, or one of two rooms side by side,
    /// each with its own moves and goals.
    /// </summary>
    public static TextBoard Generate(int seed)
    {
        // The upper bound of a whole-number Range is left out, as MixedPlan relies on when it
        // indexes its arrays with Range(0, width). So moves run from 12 to 25 and colours are 4 or
        // 5.
        var dice = new RandomStream(seed);
        var (moves, colors) = (dice.Range(12, 26), dice.Range(4, 6));
        // One draw is tested against the arms in order, so 0.1 gives two rooms, 0.2 a deep level
        // and 0.7 a single board.
        var board = dice.Value switch
        {
            < 0.15f => TwoRooms(dice, moves, colors),
            < 0.3f => Deep(dice),
            _ => OneBoard(dice),
        };

        return Checked(board.Set("name", $"mixed-{seed}").Set("bonus", "").Colors(colors).Moves(moves));
    }

    static TextBoard OneBoard(RandomStream dice)
    {
        // Both sides are 6 to 9 cells long.
        var plan = Lay(dice, dice.Range(6, 10), dice.Range(6, 10), mayFlood: true);
        // Rows may only be read once Lay is done, because the placed objects decide which cells
        // lose their plain chip.
        return plan.Describe(plan.Furnish(new TextBoard(string.Join('\n', plan.Rows()))));
    }

    // The flood has a direction of its own, so it stays out of deep levels.
    static TextBoard Deep(RandomStream dice)
    {
        var plan = Lay(dice, dice.Range(6, 10), dice.Range(10, 14), mayFlood: false);
        // The plan is 10 to 13 rows high and the window 6 to 8, so at least two rows start out of
        // sight.
        return plan.Describe(plan.Furnish(new TextBoard(string.Join('\n', plan.Rows())))).Deep(dice.Range(6, 9));
    }

    /// <summary>Two rooms with a column of holes between them. The level's own goals are the rooms' goals taken together.</summary>
    static TextBoard TwoRooms(RandomStream dice, int moves, int colors)
    {
        // Both rooms need the same height, since Zip would drop the extra rows of a taller one.
        var height = dice.Range(6, 9);
        MixedPlan[] rooms = [Lay(dice, dice.Range(5, 8), height, mayFlood: false), Lay(dice, dice.Range(5, 8), height, mayFlood: false)];
        // Rows adds the room's number to each cell that is not a hole, so a joined row reads like
        // "?0 ?0 # ?1 ?1".
        var rows = rooms[0].Rows(0).Zip(rooms[1].Rows(1), (left, right) => $"{left} # {right}");
        // The right room's objects move past the left room and the column of holes: with a left
        // width of 6, its column 0 lands on column 7.
        var board = rooms[1].Furnish(rooms[0].Furnish(new TextBoard(string.Join('\n', rows))), right: rooms[0].Width + 1);
        // Settle hands over the settings without the goals. Describe would add each room's goals
        // one by one, and they are merged below instead.
        board = rooms.Aggregate(board, (level, room) => room.Settle(level));

        // Two box goals of 2 and 3 become one of 5. Together casts each value to int, so a goal
        // parameter of another type would throw here.
        foreach (var (template, parameters) in Together(rooms.SelectMany(room => room.Goals)))
            board = board.Goal(template, parameters);
        // Sublevels are added in the order of the rooms, which has to match the numbers 0 and 1
        // written into the cells.
        foreach (var room in rooms)
            board = board.Sublevel(sublevel => room.Describe(sublevel).Moves(moves).Colors(colors));
        return board;
    }

    /// <summary>One goal of each kind, whose numbers add up those of the goals of that kind.</summary>
    static IEnumerable<(string, (string, object)[])> Together(IEnumerable<(string Template, (string Name, object Value)[] Parameters)> goals) =>
        goals.GroupBy(goal => goal.Template, (template, same) => (template, same.SelectMany(goal => goal.Parameters)
            .GroupBy(parameter => parameter.Name, (name, values) => (name, (object)values.Sum(value => (int)value.Value))).ToArray()));

    /// <summary>
    /// Holes and walls come first because the kinds look for room around them. The goals are
    /// completed only after all kinds have run.
    /// </summary>
    static MixedPlan Lay(RandomStream dice, int width, int height, bool mayFlood)
    {
        var plan = new MixedPlan(dice, width, height);
        plan.StrewHolesAndWalls();
        // This choice has an effect only if no kind feeds or sprinkles a chip, since Furnish then
        // falls back to the ordinary generator.
        if (dice.Value < 0.2f)
            plan.WeighGenerators();
        // The flood is dropped after the choice, so a plan can end up with fewer kinds than were
        // wanted, or with none.
        foreach (var kind in ChooseKinds(dice).Where(kind => mayFlood || kind != "Flood"))
            Mixes[kind](plan);
        // Water and Specials set no goal, and other kinds add none when they find no room. Such a
        // plan asks for 10 to 29 chips of one of four colours.
        if (plan.GoalCount == 0)
            plan.Goal("ColorCollectionGoal", ("count", 1), ($"count_{dice.Range(0, 4)}", dice.Range(10, 30)));
        // This comes after the check on GoalCount, so a timer cannot stand in for the goal that a
        // level needs.
        if (dice.Value < 0.15f)
            plan.Goal("TimerGoal", ("timer", dice.Range(40, 120)));
        return plan;
    }

    /// <summary>Makes sure that the board knows every name in the level, since an unknown one would quietly vanish.</summary>
    static TextBoard Checked(TextBoard board)
    {
        var file = XElement.Parse(board.ToXml());
        var names = file.Descendants("c").Select(content => (string)content.Attribute("name")!)
            .Concat(file.Descendants("goal").Select(goal => (string)goal.Attribute("type")!));
        // FirstOrDefault gives null when each name has a template, so the pattern matches only
        // when one is missing.
        if (names.Distinct().FirstOrDefault(known => Content.GetTemplate(known) is null) is { } unknown)
            throw new InvalidOperationException($"The board has no template \"{unknown}\".");
        return board;
    }

    /// <summary>
    /// With two wanted and Cakes, Flood and Ice drawn in that order, Flood is thrown away and the
    /// result is Cakes and Ice.
    /// </summary>
    static List<string> ChooseKinds(RandomStream dice)
    {
        var chosen = new List<string>();
        var wanted = dice.Range(1, 5);
        var pool = Mixes.Keys.ToList();
        while (chosen.Count < wanted && pool.Count > 0)
        {
            var kind = dice.Pick(pool);
            // The kind leaves the pool even if it is then refused, so none comes twice and the
            // loop has to end.
            pool.Remove(kind);
            if (!BottomRow.Contains(kind) || !BottomRow.Any(chosen.Contains))
                chosen.Add(kind);
        }

        // False sorts before true, which puts the bottom-row kind in front, before others can
        // claim its cells. The sort is stable, so the rest keep the order in which they were
        // drawn.
        return [.. chosen.OrderBy(kind => !BottomRow.Contains(kind))];
    }

    static void Specials(MixedPlan plan)
    {
        // FreeCells returns a finished list, so claiming cells inside the loop does not disturb
        // it. It may hold fewer cells than asked for, which is why other kinds count what they
        // really place.
        foreach (var cell in plan.FreeCells(plan.Dice.Range(1, 4)))
            plan.Fill(cell, Symbol.Chip(plan.Dice.Pick(TextBoard.SpecialSigns.Keys.ToList())));
    }

    static void Boxes(MixedPlan plan)
    {
        var (boxes, bushes) = (0, 0);
        foreach (var cell in plan.FreeCells(plan.Dice.Range(1, 5)))
        {
            if (plan.Dice.Value < 0.25f)
            {
                plan.Fill(cell, Symbol.Block("BushWithGoal", ("layer", plan.Dice.Range(1, 3)), ("chipToSpawn", "SimpleChip")));
                bushes++;
                continue;
            }

            // An empty name stands for a box that spawns nothing, and the parameter is then left
            // out altogether.
            var spawned = plan.Dice.Pick(["", "SimpleChip", "GrayBomb"]);
            plan.Fill(cell, spawned == "" ? Symbol.Block("Box", ("layer", plan.Dice.Range(1, 4)))
                : Symbol.Block("Box", ("layer", plan.Dice.Range(1, 4)), ("chipToSpawn", spawned)));
            boxes++;
        }

        // The draw for the goal's name happens even with no boxes, because arguments are evaluated
        // before GoalIfAny checks the count.
        plan.GoalIfAny(boxes, plan.Dice.Value < 0.5f ? "AllBoxesGoal" : "BoxGoal", ("count", boxes));
        plan.GoalIfAny(bushes, "BushWithGoalGoal", ("count", bushes));
    }

    static void Stacks(MixedPlan plan)
    {
        (string Name, int Sprite)[] kinds = [("Sandwich", 0), ("Lines", 1), ("Flower", 2), ("ColoredSandwich", 3), ("ColoredFlower", 4), ("Paint", -1)];
        var placed = new Dictionary<string, int>();
        foreach (var cell in plan.FreeCells(plan.Dice.Range(1, 5)))
        {
            var (name, sprite) = plan.Dice.Pick(kinds);
            // Contains matches both flowers, which get a single layer, while the flakes below go
            // to the plain flower only.
            var layers = name.Contains("Flower") ? 1 : plan.Dice.Range(1, 4);
            List<(string, object)> parameters = [("layer", layers)];
            // Paint carries -1 as a mark that it takes no sprite parameter.
            if (sprite >= 0)
                parameters.Add(("sprite", sprite));
            if (name == "Flower")
                parameters.Add(("flakes", plan.Dice.Range(3, 7)));
            plan.Fill(cell, Symbol.Block(name, [.. parameters]));
            placed[name] = placed.GetValueOrDefault(name) + 1;
        }

        // The goal's template is built from the block's name, so a new kind needs a template of
        // that form or Checked will throw.
        foreach (var (name, count) in placed)
            plan.Goal($"{name}Goal", ("count", count));
        // A flower has 3 to 6 flakes, so even a single one can meet this goal.
        if (placed.ContainsKey("Flower") && plan.Dice.Value < 0.5f)
            plan.Goal("FlowerFlakesGoal", ("flakes_count", 3));
    }

    static void Parlour(MixedPlan plan)
    {
        var placed = new Dictionary<string, int>();
        foreach (var cell in plan.FreeCells(plan.Dice.Range(2, 6)))
        {
            var name = plan.Dice.Pick(["LightBulb", "LockBlock", "Book", "Glass", "Bubble"]);
            switch (name)
            {
                case "LightBulb":
                    plan.Fill(cell, Symbol.Chip(name, ("layer", plan.Dice.Range(1, 4))));
                    break;
                case "Book":
                    plan.Fill(cell, Symbol.Block(name));
                    break;
                case "LockBlock":
                    // The lock is a block, yet it goes on with Cover, so the chip in its cell
                    // stays.
                    plan.Cover(cell, Symbol.Block(name, ("layer", plan.Dice.Range(1, 3))));
                    break;
                case "Glass":
                    plan.Cover(cell, Symbol.Modifier(name, ("layer", plan.Dice.Range(1, 3))));
                    break;
                default:
                    plan.Cover(cell, Symbol.Modifier(name));
                    break;
            }

            placed[name] = placed.GetValueOrDefault(name) + 1;
        }

        // A book is never destroyed; its goal counts the hits that it takes.
        foreach (var (name, count) in placed)
            plan.Goal($"{name}Goal", ("count", name == "Book" ? 3 * count : count));
    }

    /// <summary>A path that turns at random and never comes back beside itself, with the walker at one end and her basket at the other.</summary>
    static void Walker(MixedPlan plan)
    {
        // A failed attempt claims nothing, so the next starts from the same plan. After twenty
        // failures the plan has no walker and no goal for one.
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var start = plan.FreeCells(1).ToList();
            // Walk gives null for a start cell with a wall and a short path when it gets stuck.
            // Three cells is the least that leaves one between walker and target.
            if (start.Count == 0 || plan.Walk(start[0], plan.Dice.Range(3, 8)) is not { Count: >= 3 } path)
                continue;

            foreach (var cell in path)
                plan.Cover(cell, Symbol.Modifier("WalkingObjectPath"));
            // Fill empties only the two ends, so the cells between them keep their chips on top of
            // the path.
            plan.Fill(path[0], Symbol.Block("WalkingObject"));
            plan.Fill(path[^1], Symbol.Block("WalkingObjectTarget"));
            foreach (var cell in plan.FreeCells(plan.Dice.Range(1, 4)))
                plan.Fill(cell, Symbol.Chip("WalkingObjectMovementChipProb"));
            plan.Feed("WalkingObjectMovementChipCond");
            plan.Goal("WalkingObjectTargetGoal", ("count", 1));
            return;
        }
    }

    static void Mice(MixedPlan plan)
    {
        // This counts mouse blocks and has nothing to do with the holes in the grid.
        var holes = 0;
        foreach (var cell in plan.FreeCells(plan.Dice.Range(1, 4)))
        {
            plan.Fill(cell, plan.Dice.Value < 0.4f ? Symbol.Block("MouseBlock")
                : Symbol.Block("MouseBlockDestroyable", ("layer", plan.Dice.Range(2, 5))));
            holes++;
        }

        plan.GoalIfAny(holes, "MouseGoal", ("count", plan.Dice.Range(1, 4)), ("mouse_count", plan.Dice.Range(1, 3)));
    }

    // The cake plate lies under a chip; the fish's bowl takes the whole cell.
    static void Cakes(MixedPlan plan) => Deliveries(plan, cell => plan.Cover(cell, Symbol.Modifier("IngredientHolder")), "Ingredient", "IngredientsGoal");

    static void Goldfish(MixedPlan plan) =>
        Deliveries(plan, cell => plan.Fill(cell, Symbol.Block("IngredientFishHolder")), "IngredientFishChip", "IngredientsFishGoal");

    /// <summary>Holders along the bottom row, a few of the chips that they take above, and generators that drop more when asked.</summary>
    static void Deliveries(MixedPlan plan, Action<Int2> placeHolder, string chip, string goal)
    {
        // The holders take every free cell of the bottom row. If there is none, neither goal nor
        // feed is added, as the goal could not be met.
        var holders = plan.BottomCells().ToList();
        if (holders.Count == 0)
            return;
        holders.ForEach(placeHolder);
        // Starting at row 2 leaves a row between these chips and the holders.
        foreach (var cell in plan.FreeCells(plan.Dice.Range(0, 3), lowest: 2))
            plan.Fill(cell, Symbol.Chip(chip));
        // Between 0 and 2 chips were placed but the target can be 3, so the generators have to
        // supply the rest.
        plan.Feed(chip);
        plan.Goal(goal, ("target", plan.Dice.Range(1, 4)), ("active", plan.Dice.Range(1, 3)));
    }

    static void Stones(MixedPlan plan)
    {
        var placed = new Dictionary<string, int>();
        foreach (var cell in plan.FreeCells(plan.Dice.Range(1, 6)))
        {
            var name = plan.Dice.Pick(["StoneChip", "Origami", "Perfume", "Snowflake", "LavaChip"]);
            plan.Fill(cell, name == "StoneChip" ? Symbol.Chip(name, ("sprite", plan.Dice.Range(0, 2))) : Symbol.Chip(name));
            placed[name] = placed.GetValueOrDefault(name) + 1;
        }

        foreach (var (name, count) in placed)
            plan.Goal($"{name}Goal", ("count", count));
        // Sprinkling adds to the plan's feeds, and that also switches off weighed generators. The
        // chance is rounded to two places, so 0.1234 becomes 0.12.
        if (plan.Dice.Value < 0.4f)
            plan.Sprinkle(plan.Dice.Pick(["StoneChip", "LavaChip"]), MathF.Round(plan.Dice.Range(0.03f, 0.15f), 2));
    }

    static void Spawners(MixedPlan plan)
    {
        var stones = 0;
        foreach (var cell in plan.FreeCells(plan.Dice.Range(1, 4)))
        {
            switch (plan.Dice.Range(0, 4))
            {
                case 0:
                    plan.Fill(cell, Symbol.Block("LayeredChipSpawner", ("layer", plan.Dice.Range(1, 4)),
                        ("objectsToSpawn", plan.Dice.Range(1, 4)), ("chipToSpawn", "Perfume")));
                    break;
                case 1:
                    plan.Fill(cell, Symbol.Block("LayeredSimpleChipSpawner", ("layer", plan.Dice.Range(1, 4)),
                        ("objectsToSpawn", plan.Dice.Range(1, 5)), ("color", plan.Dice.Pick(["Red", "Green", "Blue", "Yellow"]))));
                    break;
                case 2:
                    plan.Fill(cell, Symbol.Block("SmallGenerator", (plan.Dice.Pick(["stone", "origami", "snowflake"]), true)));
                    stones++;
                    break;
                default:
                    plan.Fill(cell, Symbol.Block("UndeadBlocker"));
                    break;
            }
        }

        plan.GoalIfAny(stones, "StoneChipGoal", ("count", 2 * stones));
    }

    static void Clocks(MixedPlan plan)
    {
        var placed = new Dictionary<string, int>();
        foreach (var cell in plan.FreeCells(plan.Dice.Range(1, 4)))
        {
            var name = plan.Dice.Pick(["Dynamite", "Pig", "Dodiz"]);
            // Only the pig has no colour; the dynamite also gets 6 to 40 layers.
            plan.Fill(cell, name switch
            {
                "Dynamite" => Symbol.Chip(name, ("color", plan.RandomColor()), ("layer", plan.Dice.Range(6, 41))),
                "Dodiz" => Symbol.Chip(name, ("color", plan.RandomColor())),
                _ => Symbol.Chip(name),
            });
            placed[name] = placed.GetValueOrDefault(name) + 1;
        }

        foreach (var (name, count) in placed)
            plan.Goal($"{name}Goal", ("count", count));
        if (plan.Dice.Value < 0.4f)
            plan.Sprinkle(plan.Dice.Pick(["Dynamite", "Dodiz"]), MathF.Round(plan.Dice.Range(0.03f, 0.15f), 2));
    }

    static void Dust(MixedPlan plan)
    {
        // Without room for dust the method stops before it adds brooms, settings or a goal.
        var dust = plan.FreeCells(plan.Dice.Range(1, 5)).ToList();
        if (dust.Count == 0)
            return;
        foreach (var cell in dust)
            plan.Fill(cell, Symbol.Block("Dust", ("health", plan.Dice.Range(1, 4))));
        foreach (var cell in plan.FreeCells(plan.Dice.Range(1, 4)))
            plan.Fill(cell, Symbol.Chip("Broom"));
        plan.Level("broomProb", MathF.Round(plan.Dice.Range(0.1f, 0.4f), 2));
        // The weight counts only with weighed generators. There it stands against 4 for each of
        // four colours, so a broom is 1 part in 17.
        plan.Weigh("Broom", 1);
        plan.Goal("DustGoal");
        if (plan.Dice.Value < 0.3f)
            plan.Goal("BroomGoal", ("count", plan.Dice.Range(1, 4)));
    }

    static void Ice(MixedPlan plan)
    {
        var frozen = plan.FreeCells(plan.Dice.Range(1, 6)).ToList();
        if (frozen.Count == 0)
            return;
        foreach (var cell in frozen)
            plan.Cover(cell, Symbol.Block("Ice"));
        // In the other three cases of ten both settings are left out of the level.
        if (plan.Dice.Value < 0.7f)
        {
            // This gives four numbers from 0 to 3, such as "2,0,3,1", and a number may repeat.
            var sides = string.Join(',', Enumerable.Range(0, 4).Select(_ => plan.Dice.Range(0, 4)));
            plan.Level("iceSidePriorities", sides);
            plan.Level("iceTargetPriority", plan.Dice.Pick(["Goal", "Default", "Bomb", "DirectionOnly"]));
        }

        plan.Goal("IceGoal");
    }

    static void Water(MixedPlan plan)
    {
        foreach (var cell in plan.FreeCells(plan.Dice.Range(1, 5)))
            plan.Cover(cell, Symbol.Modifier("Water"));
    }

    static void Ground(MixedPlan plan)
    {
        var placed = new Dictionary<string, int>();
        foreach (var cell in plan.FreeCells(plan.Dice.Range(1, 6)))
        {
            var name = plan.Dice.Value < 0.5f ? "Dirt" : "GrowingGrass";
            plan.Cover(cell, Symbol.Modifier(name, ("layer", plan.Dice.Range(1, 4))));
            placed[name] = placed.GetValueOrDefault(name) + 1;
        }

        // Only the kinds that were placed get a goal, and it carries no count.
        foreach (var name in placed.Keys)
            plan.Goal($"{name}Goal");
    }

    /// <summary>Soda rises from the bottom, so the bottom row feeds the board too; a life buoy raises it.</summary>
    static void Flood(MixedPlan plan)
    {
        // This has to come before FreeCells, because it closes the bottom row to objects, for this
        // kind and for those that follow.
        plan.FeedFromBelow();
        foreach (var cell in plan.FreeCells(plan.Dice.Range(1, 4)))
            plan.Fill(cell, Symbol.Chip("LifeBuoyChip", ("color", plan.RandomColor())));
        // The count goes up to half the height, rounded down: a board 9 high asks for 1 to 4.
        plan.Goal("FloodGoal", ("count", plan.Dice.Range(1, plan.Height / 2 + 1)));
    }

    static void BigObjects(MixedPlan plan)
    {
        (string Name, string? Goal)[] kinds =
        [
            ("BigPig", "BigPigGoal"), ("Shell", "ShellGoal"), ("Shelf2x2", "Shelf2x2Goal"), ("Shelf3x3", "Shelf3x3Goal"),
            ("DogTreat2x2", "DogTreat2x1Goal"), ("DogTreat2x1", "DogTreat2x1Goal"), ("Piniata", "PiniataGoal"),
        ];
        // The key is the goal and not the object, because two sizes of treat share one goal and
        // must add up.
        var placed = new Dictionary<string, int>();
        for (var count = plan.Dice.Range(1, 3); count > 0; count--)
        {
            var (name, goal) = plan.Dice.Pick(kinds);
            Symbol symbol = name switch
            {
                "BigPig" => Symbol.BigObject(name, ("layer", plan.Dice.Range(1, 5))),
                "Shelf2x2" => Symbol.BigObject(name, ("layer", plan.Dice.Range(1, 3))),
                "Shelf3x3" => Symbol.BigObject(name, ("layer", plan.Dice.Range(1, 5)), ("sprite", 3), ("random", plan.Dice.Value < 0.5f)),
                _ => Symbol.BigObject(name),
            };
            // PlaceBig gives up after thirty tries, and an object that found no room must not
            // count towards a goal.
            if (plan.PlaceBig(name, symbol, keepsChips: false))
                placed[goal!] = placed.GetValueOrDefault(goal!) + 1;
        }

        foreach (var cell in plan.FreeCells(plan.Dice.Range(0, 2)))
        {
            plan.Fill(cell, Symbol.Chip("DogTreat1x1"));
            placed["DogTreat1x1Goal"] = placed.GetValueOrDefault("DogTreat1x1Goal") + 1;
        }

        // A shell is struck twice before it opens.
        foreach (var (goal, count) in placed)
            plan.Goal(goal, ("count", goal == "ShellGoal" ? 2 * count : count));
    }

    static void Bear(MixedPlan plan)
    {
        // The cover is a function so that each cell under the bear draws its own depth of dirt,
        // from 1 to 2 layers.
        if (plan.PlaceBig("GummyBear", Symbol.BigObject("GummyBear"), keepsChips: true, cover: () => Symbol.Modifier("Dirt", ("layer", plan.Dice.Range(1, 3)))))
        {
            plan.Goal("GummyBearGoal");
            plan.Goal("DirtGoal");
        }
    }

    /// <summary>Each blind hangs down to the bottom row, where it hides an ingredient on its holder, since no generator drops one.</summary>
    static void Blinds(MixedPlan plan)
    {
        var ingredients = 0;
        foreach (var bottom in plan.BottomCells().OrderBy(_ => plan.Dice.Value).Take(plan.Dice.Range(1, 3)).ToList())
        {
            var length = plan.Dice.Range(2, 4);
            // The cells run upwards from row 0, so the last one is the top, where the blind is
            // hung.
            var covered = Enumerable.Range(0, length).Select(y => new Int2(bottom.x, y)).ToList();
            if (!covered.All(plan.IsFree))
                continue;
            var color = plan.Dice.Value < 0.3f ? ItemColor.Universal : plan.RandomColor();
            // With a length of 3 the middle cell gets no object of its own, so it has to be
            // claimed here or a later kind could build behind the blind.
            covered.ForEach(plan.Claim);
            plan.Cover(covered[^1], Symbol.Block("WindowBlind", ("blindLength", length), ("windowBlindColor", color)));
            plan.Fill(bottom, Symbol.Chip("Ingredient"));
            plan.Cover(bottom, Symbol.Modifier("IngredientHolder"));
            ingredients++;
        }

        // Each blind that was placed hides one ingredient, so the target equals the number of
        // blinds, and columns that were skipped do not count.
        plan.GoalIfAny(ingredients, "WindowBlindGoal", ("target", ingredients));
    }
}
