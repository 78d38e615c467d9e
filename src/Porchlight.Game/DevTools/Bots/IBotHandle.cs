namespace Porchlight.DevTools;

/// <summary>A screen that a bot can get past.</summary>
public interface IBotHandle
{
    void BotHandle();
}
