namespace Porchlight.Rules;

// TODO(Rules): everything.
/// <summary>Turns the pointer into swaps and taps.</summary>
public sealed class MatchThreeInput
{
    public void Control(bool isBegan, bool isPress, Vector2 point) { }
}
