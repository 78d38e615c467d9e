namespace Porchlight.Board;

/// <summary>A chip that generators drop only while it asks for it.</summary>
public interface IGeneratedWithCondition : IGenerated
{
    bool GenerationCondition();
}
