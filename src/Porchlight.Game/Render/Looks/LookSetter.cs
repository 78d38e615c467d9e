namespace Porchlight.Render;

/// <summary>Base of the components that change the picture or the tint of one drawn part of their object.</summary>
public abstract class LookSetter : Component
{
    public Target target;

    public enum Target { Sprite, Image, Text, ParticleSystem, TrailRenderer }

    protected ITintable? Part => field ??= target switch
    {
        Target.Sprite => Owner.Find<SpriteRenderer>(),
        Target.Image => Owner.Find<Image>(),
        Target.Text => Owner.Find<Label>(),
        Target.ParticleSystem => Owner.Find<ParticleEmitter>(),
        Target.TrailRenderer => Owner.Find<Trail>(),
        _ => null,
    };

    protected void Show(Sprite? sprite)
    {
        if (sprite is not null && Part is ISpriteHolder holder)
            holder.Sprite = sprite;
    }
}
