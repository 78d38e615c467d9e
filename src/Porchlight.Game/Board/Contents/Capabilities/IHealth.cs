namespace Porchlight.Board;

/// <summary>A content with health points in place of layers.</summary>
public interface IHealth
{
    int health { get; set; }

    int dealDamageReward { get; }

    void OnChangeHealth(int health);

    void Damage(int amount);
}
