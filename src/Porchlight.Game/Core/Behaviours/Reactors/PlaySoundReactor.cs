namespace Porchlight.Core;

/// <summary>Plays a sound from where its object stands.</summary>
public sealed class PlaySoundReactor : AbstractReactor
{
    public required Sound soundConfig;

    public override void React() => soundConfig.Play(Owner);
}
