using System.Xml.Linq;

namespace Porchlight.Rules;

/// <summary>A reaction to every move that is added to a session while it runs.</summary>
public interface IReactionProvider
{
    Func<IEnumerator> GetReactorLogic();

    void Serialize(XElement element);

    void Deserizalie(XElement element);
}
