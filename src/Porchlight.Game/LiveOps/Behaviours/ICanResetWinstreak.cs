namespace Porchlight.LiveOps;

/// <summary>A live event that loses progress when the player's run of wins is broken.</summary>
public interface ICanResetWinstreak
{
    void ResetWinstreak();
}
