namespace Porchlight.Engine;

/// <summary>One shaped mark or icon, with the index of the character that it shows. Its offset has y pointing down.</summary>
readonly record struct Glyph(
    int Index, TextStyle Style, float Advance, Typeface? Face = null, ushort Id = 0, Vector2 Offset = default, Sprite? Icon = null);
