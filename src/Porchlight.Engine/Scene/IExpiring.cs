namespace Porchlight.Engine;

/// <summary>A possession that has nothing left to do, so that its owner need not keep it until it is destroyed.</summary>
interface IExpiring
{
    bool HasExpired { get; }
}
