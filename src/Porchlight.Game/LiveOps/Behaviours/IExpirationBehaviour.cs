namespace Porchlight.LiveOps;

/// <summary>A live event that has something to do when it leaves the list.</summary>
public interface IExpirationBehaviour
{
    void OnExpired();
}
