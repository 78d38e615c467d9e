namespace Porchlight.Headless;

/// <summary>A real window that shows a headless game's frames, for measuring what they cost.</summary>
public interface IFrameWindow
{
    void BeginFrame();

    /// <summary>Draws the game within its frame, after the layout.</summary>
    void Draw();

    /// <summary>Shows what was drawn.</summary>
    void EndFrame();
}
