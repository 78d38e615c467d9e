namespace Porchlight.Rooms;

/// <summary>
/// The looks of the hub's bottom row on trial, picked by "ui.room.icons.style": 0 keeps the wooden medallions, 1 gives them a
/// teal rim, and 2 sets the pictures a little higher on dusk-blue faces under a gold rim.
/// </summary>
static class HubIconStyles
{
    static readonly Vector2 Own = new(0, 6);
    static readonly Vector2 Raised = new(0, 12);

    const string OwnFace = "ui/medallion";

    /// <summary>The changer for every medallion button in a row, in the row's order.</summary>
    public static ButtonsStyleChanger For(SceneObject row)
    {
        var faces = row.Tree().Where(piece => piece.Name == "Face" && piece.Find<Image>()?.Sprite?.Name == OwnFace).ToArray();
        var icons = Array.ConvertAll(faces, face => face.Child("Icon").Require<Image>());
        var pictures = Array.ConvertAll(icons, icon => icon.Sprite!);
        return new ButtonsStyleChanger
        {
            backgrounds = Array.ConvertAll(faces, face => face.Require<Image>()),
            icons = icons,
            styles = new ButtonsStyle
            {
                Styles = [Style(OwnFace, pictures, Own), Style("hub/medallion-teal", pictures, Own), Style("hub/medallion-dusk", pictures, Raised)],
            },
        };
    }

    static IconStyleABTest Style(string face, Sprite[] pictures, Vector2 offset) =>
        new([.. pictures.Select(_ => Sprite.Load(face))], pictures, [.. pictures.Select(_ => offset)]);
}
