namespace Porchlight.Ui;

/// <summary>One look for a set of buttons, with an entry for each button.</summary>
public sealed record IconStyleABTest(Sprite[] Backgrounds, Sprite[] Icons, Vector2[] IconsOffset);

/// <summary>The looks under trial. The first stands for the template's own.</summary>
public sealed class ButtonsStyle : Asset
{
    public required IconStyleABTest[] Styles { get; init; }

    /// <summary>Forces a look, whatever the configuration says; -1 for none.</summary>
    public int TestStyleSelector { get; init; } = -1;
}

/// <summary>Gives the room's buttons the look that the configuration asks for.</summary>
public sealed class ButtonsStyleChanger : Component
{
    public required Image[] backgrounds;
    public required Image[] icons;
    public required ButtonsStyle styles;

    public void SetStyle(int number)
    {
        if (number < 0 || number >= styles.Styles.Length)
            Log.Warning("Selected style number is not found! Check the ui.room.icons.style key settings.");
        else if (number > 0)
            Apply(styles.Styles[number]);
    }

    protected override void OnEnabled() =>
        SetStyle(styles.TestStyleSelector >= 0 ? styles.TestStyleSelector : Manager.Get<ModelManager>().misc.GetRoomUIIconsStyle());

    void Apply(IconStyleABTest style)
    {
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i].Sprite = style.Icons[i];
            icons[i].Owner.Rect.Position = style.IconsOffset[i];
            backgrounds[i].Sprite = style.Backgrounds[i];
        }
    }
}
