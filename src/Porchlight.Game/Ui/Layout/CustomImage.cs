namespace Porchlight.Ui;

/// <summary>The game's own kind of image. It draws as any image does.</summary>
public sealed class CustomImage : Image;
