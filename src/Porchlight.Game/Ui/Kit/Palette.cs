namespace Porchlight.Ui;

/// <summary>The colour of a button, badge or bar. Green says what to do next, so a screen has one green button.</summary>
public enum Tone { Green, Red, Teal, Gold, Violet, Grey }

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x6d3a1a);
    public static readonly Color FadedInk = Color.Hex(0xa07850);
    public static readonly Color Wood = Color.Hex(0xeab26c);
    public static readonly Color Cream = Color.Hex(0xfffaf0);
    public static readonly Color Sand = Color.Hex(0xf1d7a7);
    public static readonly Color Go = Color.Hex(0x45ab2c);
    public static readonly Color Alarm = Color.Hex(0xe03a3e);

    /// <summary>The tint of the plain ribbon of a popup that says something went wrong.</summary>
    public static readonly Color RibbonRed = Color.Hex(0xff5f58);
    public static readonly Color Teal = Color.Hex(0x17868f);
    public static readonly Color Gold = Color.Hex(0xffe680);
    public static readonly Color Amber = Color.Hex(0xf5a31c);
    public static readonly Color Dusk = Color.Hex(0x3d3c82);
    public static readonly Color Shadow = Color.Hex(0x1d1033);
    public static readonly Color Dim = Shadow with { A = 0.68f };

    /// <summary>The dark shade that outlines text on a surface of this tone.</summary>
    public static Color Outline(this Tone tone) => Color.Hex(tone switch
    {
        Tone.Green => 0x236b1c,
        Tone.Red => 0x861a2c,
        Tone.Teal => 0x0b4f58,
        Tone.Gold => 0x9a540c,
        Tone.Violet => 0x43248c,
        _ => 0x5a5164u,
    });
}
