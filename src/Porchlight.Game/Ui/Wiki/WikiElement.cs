/*
 * Builds one button of the wiki's strip from a WikiEntry and answers whether it may be shown.
 * WikiState drives it: it filters with CanBeShownForType, switches the object with Enable, marks
 * the choice with Activate and reads the texts for the card. The texts and the unlock level are
 * looked up under keys formed from the entry's key.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>An article's small picture in the wiki's strip.</summary>
public sealed class WikiElement : Component
{
    const float Size = 150;

    public WikiElementType type;
    public required Image slotImage;
    public required Image icon;
    public Image? subIcon;
    public required Button button;
    public int defaultLevelUnlocked;
    public required string key;

    string nameKey => $"wiki.{key}.name";
    string descriptionKey => $"wiki.{key}.description";
    string levelUnlockedKey => $"wiki.{key}.level";

    public static SceneObject Build(WikiEntry entry)
    {
        var picture = Icon(entry.Icon, Size * 0.7f).At(0, 4).Out(out Image icon);
        var subIcon = entry.SubIcon is null ? null : Icon(entry.SubIcon, Size * 0.4f).Pinned(Alignment.BottomRight, -14, 14);
        // Without keeping its world place, the small icon takes its pinned offset relative to the
        // picture's corner.
        subIcon?.SetParent(picture, keepWorldPlace: false);
        // Starts inactive, so nothing shows until WikiState reveals it.
        return Pressable(entry.Key, Card(Size, Size, picture).Out(out Image slot)).Out(out Button button).Playing(Motions.PopIn).Inactive()
            .With(new WikiElement
            {
                type = entry.Tab,
                slotImage = slot,
                icon = icon,
                subIcon = subIcon?.Require<Image>(),
                button = button,
                defaultLevelUnlocked = entry.Level ?? int.MaxValue,
                key = entry.Key,
            });
    }

    /// <summary>
    /// An entry without a level passes int.MaxValue as its default, which no ordinary player level
    /// reaches.
    /// </summary>
    public bool CanBeShownForType(WikiElementType tab, LevelsModel levelsModel, int currentLevel) =>
        tab == type && currentLevel >= levelsModel.GetWikiElementUnlockedLevel(levelUnlockedKey, defaultLevelUnlocked);

    public void Enable(bool shown) => Owner.Active = shown;

    public void Activate(bool chosen) => slotImage.Color = chosen ? Palette.Gold : Color.White;

    public string GetName() => Texts.Get(nameKey, "Element");

    public string GetDescription() => Texts.Get(descriptionKey, "Description");
}
