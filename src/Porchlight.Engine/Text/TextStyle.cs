namespace Porchlight.Engine;

/// <summary>How a stretch of text looks. Without a colour of its own it takes the label's.</summary>
readonly record struct TextStyle(float Size, FontWeight Weight, Color? Color = null);

/// <summary>A stretch of the plain text in one style, or one character that stands for an icon.</summary>
readonly record struct TextRun(int Start, int Length, TextStyle Style, IconName? Icon = null);

/// <summary>An icon as a tag asks for it: from a named set or the label's own, by name or by index.</summary>
readonly record struct IconName(string? Set, string? Name, int Index);
