/*
 * Build checks the layout, makes one piece for each layer in file order and then wires the pieces
 * together. Piece hands categories and clocks to their own templates and makes plain pictures
 * here, from the atlas if the room names one. Follow has to wait until the pieces exist, as a
 * layer may follow a style of a category that comes later in the file. The one RoomMiniatures
 * object collects from the categories and then from the task icons.
 */
namespace Porchlight.Rooms;

/// <summary>Turns a room file and its pictures into the room's view, for built-in and downloaded rooms alike.</summary>
static class RoomTemplate
{
    [BundleTemplate("room")]
    internal static SceneObject Build(Bundle files, RoomLayout layout)
    {
        RoomLayoutRules.Check(layout);
        var view = new LevelRepresentationCanvas();
        var miniatures = new RoomMiniatures();
        // ToList matters: the pieces are read again below, and a lazy query would build second
        // copies and add their miniatures again.
        var pieces = layout.Layers.Select(layer => Piece(files, layout.Atlas, layer, miniatures)).ToList();
        foreach (var task in layout.Tasks.Where(task => task.Icon is not null))
            miniatures.miniatures.Add(new(task.Id, [files.Require<Sprite>(task.Icon!)]));
        var room = Kit.Box("Room", RoomStage.Size.X, RoomStage.Size.Y, pieces)
            .Containing(new SceneObject("Miniatures").With(miniatures))
            .With(view);

        var categories = room.FindAllInChildren<FurnitureListCanvas>().ToDictionary(category => category.name);
        view.furnitureList = [.. layout.Order.Union(categories.Keys).Select(id => categories[id])];
        foreach (var (layer, piece) in layout.Layers.Zip(pieces))
            Follow(piece, layer, view, categories);
        if (layout.Tiers.Length > 0)
            room.Add(new RoomContentGraph { graph = RoomGraphBuilder.Build(layout, categories) });
        return room.OnLayer(Layers.Room);
    }

    static SceneObject Piece(Bundle files, string? atlas, RoomLayer layer, RoomMiniatures miniatures) =>
        layer.Category is not null ? CategoryTemplate.Build(files, layer, miniatures)
        : layer.Clock is not null ? ClockTemplate.Build(files, layer)
        : atlas is not null ? AtlasScenery(atlas, layer)
        : Scenery(files.Require<Sprite>(layer.Id), layer);

    /// <summary>
    /// A picture out of the room's atlas. The atlas of a loaded bundle comes at once; otherwise an empty stand-in of the room's
    /// size takes the place, and each copy of it fills in when the atlas comes.
    /// </summary>
    static SceneObject AtlasScenery(string atlas, RoomLayer layer)
    {
        (bool Came, Sprite? Sprite) found = default;
        SpriteAtlas.Get(atlas, supplied => found = (true, supplied.Find(layer.Id)));
        // The flag tells an atlas that has not come yet from one that came without the picture.
        // Only the latter throws here; when the atlas comes late, AtlasPicture logs the lack
        // instead.
        if (found.Came)
            return Scenery(found.Sprite ?? throw new InvalidDataException(AtlasPicture.Missing(atlas, layer)), layer);
        return Kit.Box(layer.Id, RoomStage.Size.X, RoomStage.Size.Y).With(new AtlasPicture { atlas = atlas, layer = layer });
    }

    internal static SceneObject Scenery(Sprite sprite, RoomLayer layer) =>
        RoomStage.Picture(sprite, RoomStage.Area(layer.At, sprite.Size, layer.Id));

    /// <summary>
    /// A layer obeys one rule at most: After or Until first, then With or Without, then Placed.
    /// Within a pair the first name wins and sets normal to true.
    /// </summary>
    static void Follow(SceneObject piece, RoomLayer layer, LevelRepBase view, Dictionary<string, FurnitureListCanvas> categories)
    {
        if ((layer.After ?? layer.Until) is { } purchase)
        {
            piece.Add(new BoughtFollower { level = view, toFollow = purchase, normal = layer.After is not null });
        }
        else if ((layer.With ?? layer.Without) is { } style)
        {
            // Only looks in alreadySpawned can be followed, by the name of their sprite; the
            // default item is not among them.
            var variant = categories.Values.SelectMany(category => category.alreadySpawned).FirstOrDefault(each => each.Name == style)
                ?? throw new InvalidDataException($"\"{style}\" is no style.");
            piece.Add(new ActivateFollower { toFollow = variant, normal = layer.With is not null });
        }
        else if (layer.Placed is { } id)
        {
            var category = categories.GetValueOrDefault(id) ?? throw new InvalidDataException($"\"{id}\" is no category.");
            category.objectsToActivate.Add(piece.Inactive());
        }
    }
}
