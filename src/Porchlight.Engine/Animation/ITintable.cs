namespace Porchlight.Engine;

/// <summary>A component that clips and tweens can colour and fade.</summary>
public interface ITintable
{
    Color Color { get; set; }

    /// <summary>True for a group whose alpha already reaches everything below it.</summary>
    bool FadesChildren => false;
}
