namespace Porchlight.Core;

/// <summary>An amount of money; converting a number to it rounds to whole cents, while the constructor does not.</summary>
public record struct Money(decimal Value)
{
    public static implicit operator Money(decimal amount) => new(amount.Rounded(2));
    public static implicit operator decimal(Money money) => money.Value;
}
