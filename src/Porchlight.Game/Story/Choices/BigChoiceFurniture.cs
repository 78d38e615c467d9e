/*
 * Offers the allowed variants of the furniture named by the dialogue's initiator, and puts the one
 * taken into the active room. Take places it, records it as bought and marks the style as chosen,
 * then leaves the reward and the edge to the base class. Without a room or a matching list the
 * options have no miniatures, and Take changes no furniture.
 */
namespace Porchlight.Story;

/// <summary>Has the player pick a style for the furniture whose purchase started the dialogue.</summary>
public sealed class BigChoiceFurniture : DialogueEngine.BigChoiceAction
{
    const int StylesWithoutRoom = 3;

    public SplitStr indexesAllowed = new();

    static LevelRepBase? Room => Manager.Get<LevelManager>().activeLevel is var room && room.Exists() ? room : null;

    protected override List<BigChoiceChoice> GetChoices()
    {
        var category = GetListFromLevel();
        // With 0, 2 and 5 allowed and four variants in the list, 5 is dropped. Without a list the
        // limit is 3.
        var variants = indexesAllowed.GetInts().Where(variant => variant < (category?.GetFurnitureCount() ?? StylesWithoutRoom));
        return [.. variants.Select(Style)];

        BigChoiceChoice Style(int variant, int position)
        {
            var option = Option(position, category?.GetMiniature(variant));
            // The position finds the title, while the id says what to place. Allowed variants 1
            // and 3 have positions 0 and 1.
            option.id = variant;
            return option;
        }
    }

    protected override void Take(int index, BigChoiceChoice option)
    {
        if (Room is { } room && GetListFromLevel() is { } category)
        {
            category.SetItem(option.id, animate: false);
            room.levelData.data.OnPremiumBought(LevelManager.GetPremiumItemString(room.Owner.Name, category.name, option.id));
            room.levelData.data.PlaceObject(category.name, option.id);
            StyleChoices.Mark($"{room.levelData.name}.{category.name}", again: false);
        }

        base.Take(index, option);
    }

    PlacablesList? GetListFromLevel() => Room?.GetListByName(dialog.initiator);
}
