/*
 * Build loads a category's looks, makes each an inactive child and hands their cut-outs to the
 * shared RoomMiniatures. Each look hangs from the layer's top left corner, and AreaOf gives its
 * area from its own size. The first look sets the category's box, and the children's places count
 * from the middle of that box.
 */
namespace Porchlight.Rooms;

/// <summary>Builds a category of a room file, with its shabby look, its styles and their miniatures.</summary>
static class CategoryTemplate
{
    const int Styles = 3;

    public static SceneObject Build(Bundle files, RoomLayer layer, RoomMiniatures miniatures)
    {
        var shabbyName = $"{layer.Id}-shabby";
        var isRubbish = layer.Kind == FurnitureCategory.Remove;
        // A Remove category has the shabby picture as its one look and needs no numbered styles;
        // the other kinds need styles 0 to 2.
        Sprite[] looks = isRubbish
            ? [files.Require<Sprite>(shabbyName)]
            : [.. Enumerable.Range(0, Styles).Select(style => files.Require<Sprite>($"{layer.Id}-{style}"))];
        var area = AreaOf(looks[0], layer);
        // A missing picture is accepted here: the category then has no default item.
        var shabby = isRubbish ? null : files.LoadAsset<Sprite>(shabbyName);
        var button = layer.Button is null ? area.Center : RoomStage.Point(layer.Button, layer.Id);
        var category = new FurnitureListCanvas
        {
            furnitureCategory = layer.Kind,
            tutorialType = layer.Tutorial,
            requirements = [.. layer.Requires],
            categoryButtonOffset = RoomStage.ToWorldUnits(button - area.Center).WithZ(),
            animationTriggerName = area.Width < RoomStage.Size.X ? AnimatedParent.Bump : AnimatedParent.Recolor,
            alreadySpawned = [.. looks.Select(look => Variant(look, layer, area.Center))],
            defaultItem = shabby is null ? null : RoomStage.Picture(shabby, AreaOf(shabby, layer), area.Center),
        };

        miniatures.miniatures.Add(new(layer.Id, [.. looks.Select(look => Miniature(look, layer))]));
        return RoomStage.Box(layer.Id, area).With(category)
            .Containing(category.alreadySpawned.Prepend(category.defaultItem).OfType<SceneObject>());
    }

    static Rect AreaOf(Sprite look, RoomLayer layer) => RoomStage.Area(layer.At, look.Size, layer.Id);

    static SceneObject Variant(Sprite look, RoomLayer layer, Vector2 origin)
    {
        var area = AreaOf(look, layer);
        var hit = layer.Hit is null ? area : RoomStage.Area(layer.Hit, layer.Id);
        var button = RoomStage.Box("Button", hit, area.Center).With(new Image { Alpha = 0 }, new Button { Interactable = false });
        return RoomStage.Picture(look, area, origin).Containing(button).Inactive();
    }

    static Sprite Miniature(Sprite look, RoomLayer layer)
    {
        if (layer.Miniature is null)
            return look;

        // With a 400 by 300 picture at [100, 200], a miniature of [50, 250, 200, 100] loses the 50
        // pixels left of the picture. What remains is 150 by 100, cut from (0, 150) as counted
        // from the sprite's lower left corner.
        var (cut, whole) = (RoomStage.Area(layer.Miniature, layer.Id), AreaOf(look, layer));
        if (!cut.Overlaps(whole))
            throw new InvalidDataException($"The miniature of \"{look.Name}\" lies outside its picture.");
        return look.Cut(Rect.Between(Vector2.Max(cut.Min, whole.Min) - whole.Min, Vector2.Min(cut.Max, whole.Max) - whole.Min));
    }
}
